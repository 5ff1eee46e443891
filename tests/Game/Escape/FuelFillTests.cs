/*
 * Drives fillingFuel in a small hand-built world instead of the whole house. Filler makes the
 * controller, the filler's collider, the bar and the button, wires them together and steps twice;
 * each test then sets havegascan and playerHoldButton directly, runs time and reads the bar, the
 * button and checkTheCar.fuelOK.
 */
using HouseEscape.Game.Escape;
using HouseEscape.Game.Items;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Escape;

/// <summary>Filling the tank: a ray at the filler, the gas can, and the fill button held down.</summary>
public class FuelFillTests
{
    sealed class Filler
    {
        public readonly TestWorld T = new(2);
        public readonly fillingFuel Fill;
        public readonly checkTheCar Car;
        public readonly InventoryController Inv;
        public readonly Image Bar;
        public readonly GameObject Button, Place;

        public Filler()
        {
            var gc = T.Create("GameController");
            Inv = gc.AddComponent<InventoryController>();
            Car = gc.AddComponent<checkTheCar>();
            Place = T.Create("fueltankPlace");
            Place.tag = "fueltankPlace";
            // With a box of size one, the near face lies at z = 1.5, ahead of doorRay, which keeps
            // the pose it was created with.
            Place.transform.position = new Vector3(0, 0, 2);
            Place.AddComponent<BoxCollider>().size = Vector3.One;
            Bar = T.Create("fillFuealBar").AddComponent<Image>();
            Bar.fillAmount = 0f;
            Button = T.Create("fillFuelButton");
            Fill = gc.AddComponent<fillingFuel>();
            Fill.gameController = gc;
            Fill.doorRay = T.Create("doorRay").transform;
            Fill.fillFuealBar = Bar;
            Fill.fillFuelButton = Button;
            T.Step(2);
        }
    }

    [Fact]
    public void HoldingTheButtonWithTheCan_FillsTheTankInTenSeconds_AndLettingGoKeepsTheLevel()
    {
        var f = new Filler();
        f.Inv.havegascan = true;
        f.T.Step();
        Assert.True(f.Button.activeSelf);
        f.Fill.playerHoldButton = true;
        f.T.RunFor(5f);
        f.Fill.playerHoldButton = false;
        f.T.RunFor(3f);
        // Five of ten seconds give 0.5. Had the three idle seconds counted, the bar would stand
        // near 0.8, and a draining tank would fall below the range.
        Assert.InRange(f.Bar.fillAmount, 0.48f, 0.52f);
        Assert.False(f.Car.fuelOK);
        f.Fill.playerHoldButton = true;
        // The remaining half needs five seconds; the extra 0.2 absorbs frame rounding.
        f.T.RunFor(5.2f);
        Assert.True(f.Car.fuelOK);
        Assert.False(f.Button.activeSelf);
        Assert.True(f.T.Traced(TraceEvents.Car, "step", "fuel"));
    }

    [Fact]
    public void WithoutTheCan_TheFillerOnlyOffersThePickUp_AndNothingFills()
    {
        var f = new Filler();
        var pick = f.T.Create("pickUpButton");
        pick.SetActive(false);
        f.Fill.pickUpButton = pick;
        // The button is held throughout, so the missing can is what keeps the bar at zero.
        f.Fill.playerHoldButton = true;
        f.T.RunFor(2f);
        Assert.True(pick.activeSelf);
        Assert.Equal(0f, f.Bar.fillAmount);
    }
}
