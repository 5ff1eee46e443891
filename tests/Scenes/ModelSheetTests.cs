/*
 * Guards the model sheets in two ways: the piece names they ask for must exist in the shared
 * house, and Compose must put each view's pixels in the right cell.
 */
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.House;

namespace HouseEscape.Tests.Scenes;

public sealed class ModelSheetTests : IClassFixture<HouseFixture>
{
    readonly HouseFixture _f;
    public ModelSheetTests(HouseFixture f) => _f = f;

    [Fact]
    public void Pieces_AreAllBuiltUnderTheirNames_SoARenameDoesNotDropOneFromTheSheets()
    {
        var missing = ModelSheet.PieceNames.Where(n => !_f.House.Has(n)).ToArray();
        Assert.True(missing.Length == 0, "the sheets look for pieces the house no longer builds: " + string.Join(", ", missing));
    }

    [Fact]
    public void Compose_PutsEachEntrysViewsSideBySideUnderItsLabel_CellsWrappingByRow()
    {
        const int tile = 4;
        var root = _f.Test.World.CreateObject("SheetProbe");
        // Four entries at three per row force a second row, and they can share one root because
        // the pictures are supplied by hand.
        var page = new ModelSheetPage("p.png", "P", Enumerable.Range(0, 4).Select(i => new ModelSheetEntry("E" + i, root)).ToList());
        byte[] Solid(byte v) => Enumerable.Repeat(v, tile * tile * 3).ToArray();
        // Each view is one flat shade that tells where it came from: entry 2, view 1 is filled
        // with 22.
        var views = Enumerable.Range(0, 4).Select(e => Enumerable.Range(0, ModelSheet.Views).Select(v => Solid((byte)(10 * e + v + 1))).ToArray()).ToList();
        var img = ModelSheet.Compose(page, views, tile, perRow: 3);
        int cellW = tile * ModelSheet.Views, cellH = tile + ModelSheet.LabelHeight;
        for (int e = 0; e < 4; e++)
            for (int v = 0; v < ModelSheet.Views; v++)
            {
                // Entry 3 wraps to column 0 of row 1. The added 1 samples inside the tile and not
                // on its border.
                int x = ModelSheet.Margin + e % 3 * (cellW + ModelSheet.CellGap) + v * tile + 1;
                int y = ModelSheet.Margin + ModelSheet.TitleHeight + e / 3 * (cellH + ModelSheet.CellGap) + ModelSheet.LabelHeight + 1;
                Assert.Equal((byte)(10 * e + v + 1), img[x, y].r);
            }
        // Three cells have two gaps between them, plus a margin at either side.
        Assert.Equal(ModelSheet.Margin * 2 + 3 * cellW + 2 * ModelSheet.CellGap, img.Width);
    }
}
