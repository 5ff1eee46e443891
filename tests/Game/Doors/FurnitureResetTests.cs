/*
 * Checks furnitureControlls.cleanUp, the coroutine that puts fallen furniture back at its place.
 * Stage builds a standing piece, a template and a place marker for the table and the picture, and
 * hands templates and places to the controller. A test marks pieces as fallen with Fall, starts a
 * run with Clean, lets world time pass and then counts objects by name. The "(Clone)" suffix
 * carries the state: a suffixed piece has fallen and awaits its reset, a bare name is standing.
 */
using HouseEscape.Game.Doors;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Doors;

/// <summary>The furniture clean-up on a small stage: two pieces, each with its template and place.</summary>
public class FurnitureResetTests
{
    sealed class Stage
    {
        public readonly TestWorld T = new(seed: 5);
        public furnitureControlls F { get; private set; } = null!;
        public Transform TablePlace { get; private set; } = null!;
        public Transform PicturePlace { get; private set; } = null!;

        public Stage()
        {
            T.Build(() =>
            {
                F = T.Add<furnitureControlls>("GameController");
                var (table, tablePlace) = Piece("LitetBordVR", new Vector3(2, 0, 3));
                var (picture, picturePlace) = Piece("TavlaVR", new Vector3(-4, 2, 1));
                (F.bordVR, TablePlace, F.TavlaVR, PicturePlace) = (table, tablePlace, picture, picturePlace);
                F.bordVRPos = TablePlace;
                F.TavlaVRPos = PicturePlace;
            });
            T.Step();
        }

        (GameObject template, Transform place) Piece(string name, Vector3 at)
        {
            // The standing piece and its template share one name, so a count by name has to leave
            // templates out, as Named does.
            var standing = T.Create(name);
            standing.transform.position = at;
            var template = T.Create(name);
            T.World.MarkTemplate(template);
            var place = T.Create(name + "Pos").transform;
            place.position = at;
            return (template, place);
        }

        /// <summary>The piece falls somewhere and settles, as the noise makers leave it.</summary>
        public GameObject Fall(string name, Vector3 to)
        {
            var piece = T.World.Find(name)!;
            // The suffix is what makes cleanUp take the piece; one that has only moved keeps its
            // bare name and is left alone.
            piece.name += "(Clone)";
            piece.transform.position = to;
            return piece;
        }

        public int Named(string name) => T.World.AllObjects.Count(o => o.name == name && !o.IsDestroyed && !o.IsTemplate);
        public int Suffixed() => T.World.AllObjects.Count(o => o.name.EndsWith("(Clone)") && !o.IsDestroyed);
        public void Clean() => F.StartRoutine(F.cleanUp());
    }

    [Fact]
    public void NothingFallen_RunEndsInTheSameFrame_AndChangesNothing()
    {
        var s = new Stage();
        var before = s.T.World.AllObjects.Count;
        var run = s.F.StartRoutine(s.F.cleanUp());
        // With nothing to reset, the routine must finish inside StartRoutine, before any frame is
        // stepped.
        Assert.False(s.F.IsRunning(run));
        s.T.Step();
        Assert.Equal(before, s.T.World.AllObjects.Count);
        Assert.Equal(0, s.T.Count(TraceEvents.FurnitureReset));
    }

    [Fact]
    public void FallenPieces_StandAtTheirPlacesAgain_InTableOrder_HalfASecondEach()
    {
        var s = new Stage();
        s.Fall("LitetBordVR", new Vector3(9, 0, 9));
        s.Fall("TavlaVR", new Vector3(-4, 0, 1.5f));
        s.Clean();
        s.T.Step();
        // One frame in, both fallen pieces are still there, because the wait comes before each
        // replacement. The table is back after about 0.5 s and the picture after about 1 s, so the
        // checks at 0.5 s and 1.05 s fall on either side of the second one.
        Assert.Equal(2, s.Suffixed());
        s.T.RunFor(0.5f);
        Assert.Equal(1, s.Named("LitetBordVR"));
        Assert.Equal(0, s.Named("TavlaVR"));
        s.T.RunFor(0.55f);
        Assert.Equal(1, s.Named("TavlaVR"));
        Assert.Equal(0, s.Suffixed());
        Assert.Equal(s.TablePlace.position, s.T.World.Find("LitetBordVR")!.transform.position);
        Assert.Equal(s.PicturePlace.position, s.T.World.Find("TavlaVR")!.transform.position);
        // The trace joins the names in the order of the resets, table first.
        Assert.Equal("LitetBordVR,TavlaVR", s.T.Last(TraceEvents.FurnitureReset)!.Str("pieces"));
    }

    [Fact]
    public void APieceStillFalling_IsNotReset()
    {
        var s = new Stage();
        var falling = s.T.World.Find("LitetBordVR")!;
        // Moved off its place but not renamed, as a piece is before it has settled.
        falling.transform.position = new Vector3(2, 0.4f, 3.5f);
        s.Clean();
        s.T.RunFor(1f);
        Assert.Same(falling, s.T.World.Find("LitetBordVR"));
        Assert.Equal(1, s.Named("LitetBordVR"));
    }

    /// <summary>A capture and her tidy-up can start clean-ups close together; the second may meet the first's
    /// fresh copy, but each piece ends up standing once, and nothing throws.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(15)]
    [InlineData(40)]
    public void TwoOverlappingRuns_LeaveOneCopyOfEachPiece(int framesApart)
    {
        var s = new Stage();
        s.Fall("LitetBordVR", new Vector3(9, 0, 9));
        s.Fall("TavlaVR", new Vector3(-4, 0, 1.5f));
        s.Clean();
        // The gaps put the second start at different points of the first run. At 60 frames a
        // second, 15 frames is 0.25 s, before the table is replaced, and 40 is about 0.67 s,
        // between the table and the picture.
        s.T.Step(framesApart);
        s.Clean();
        s.T.RunFor(3f);
        Assert.Equal(1, s.Named("LitetBordVR"));
        Assert.Equal(1, s.Named("TavlaVR"));
        Assert.Equal(0, s.Suffixed());
        Assert.Equal(0, s.T.World.ExceptionCount);
    }

    [Fact]
    public void AResetPiece_CanFallAndBeResetAgain()
    {
        var s = new Stage();
        s.Fall("LitetBordVR", new Vector3(9, 0, 9));
        s.Clean();
        s.T.RunFor(1f);
        // Fall looks the piece up by its bare name, so this second fall works only if the reset
        // copy was given that name without a suffix.
        s.Fall("LitetBordVR", new Vector3(7, 0, 7));
        s.Clean();
        s.T.RunFor(1f);
        Assert.Equal(1, s.Named("LitetBordVR"));
        Assert.Equal(s.TablePlace.position, s.T.World.Find("LitetBordVR")!.transform.position);
    }
}
