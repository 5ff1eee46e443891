/*
 * Checks how the crossbow and the shotgun take their ammunition, and that the melon gives its
 * message once. Each test builds its own rig with ItemRig.Standing, puts things on the ray with
 * Lay or Block, steps the world and presses. Results are read from the inventory's flags, the
 * models on the ray and the dropped copies left in the world.
 */
namespace HouseEscape.Tests.Game.Items;

/// <summary>The crossbow's dart and the shotgun's shells: picked up only into the weapon in the hand.</summary>
public class LoadedWeaponTests
{
    /// <summary>
    /// Lays a copy of the template on the ray and picks it up. The step between laying and pressing
    /// gives the ray a frame with the item before it.
    /// </summary>
    static void Take(ItemRig r, string template)
    {
        r.Lay(template);
        r.T.Step();
        r.Press();
    }

    [Fact]
    public void Dart_WithoutTheCrossbow_StaysAndAsksForIt()
    {
        var r = ItemRig.Standing();
        var dart = r.Lay("newArrow");
        r.T.Step();
        r.Press();
        Assert.True(dart != null);
        Assert.True(r.Visible("NeedCrossbowText"));
        Assert.False(r.Inv.haveArrow);
    }

    /// <summary>
    /// One dart lies in the world after the swap and two after the drop: the one put down plus the
    /// one that was loaded. The bow picked up again must therefore show its unloaded model.
    /// </summary>
    [Fact]
    public void LoadedCrossbow_TakesASecondDartByPuttingItDown_AndDropsItsDartWithIt()
    {
        var r = ItemRig.Standing();
        Take(r, "newarmborst");
        Take(r, "newArrow");
        Assert.True(r.Inv.havearmborst && r.Inv.haveArrow && r.Inv.armborstArrowOK);
        Assert.True(r.Ray.Armborstladdad!.activeSelf && !r.Ray.ArmborstOladdad!.activeSelf);
        Take(r, "newArrow");
        Assert.True(r.Inv.havearmborst && r.Inv.armborstArrowOK);
        Assert.Single(r.Dropped("arrow"));
        r.Drop();
        Assert.Equal(2, r.Copies("arrow"));
        Assert.False(r.Inv.haveArrow || r.Inv.armborstArrowOK);
        var bow = r.Dropped("armborst").Single();
        bow.GetComponent<Rigidbody>()!.isKinematic = true;
        // Subtracting the collider's centre puts that centre, not the object's origin, on the ray
        // 1.5 units out. The body was made kinematic first so that it stays there.
        bow.transform.position = r.Ray.SeeRay!.transform.position + r.Ray.SeeRay.transform.forward * 1.5f - bow.GetComponent<BoxCollider>()!.center;
        r.T.Step();
        r.Press();
        Assert.True(r.Inv.havearmborst);
        Assert.True(r.Ray.ArmborstOladdad!.activeSelf && !r.Ray.Armborstladdad!.activeSelf);
    }

    [Fact]
    public void Shells_LoadTheShotgunOnce_AndTheGunStaysLoadedThroughADrop()
    {
        var r = ItemRig.Standing();
        Take(r, "newoldShotgun");
        Assert.False(r.Inv.shootButton!.activeSelf);
        r.Block("ammo");
        r.T.Step();
        r.Press();
        Assert.True(r.Ray.oldShotgunLoaded && r.Inv.shootButton.activeSelf && r.Inv.ammo!.activeSelf);
        // At 1 unit this block stands nearer than the first, which was laid at 1.5.
        var second = r.Block("ammo", 1f);
        r.T.Step();
        r.Press();
        Assert.True(r.Visible("ShotgunLoadedText"));
        r.Drop();
        Assert.False(r.Inv.shootButton.activeSelf);
        // Left active, the block at 1 unit would stand between the ray and the gun placed at 1.5.
        second.SetActive(false);
        var gun = r.Dropped("shotgun").Single();
        gun.GetComponent<Rigidbody>()!.isKinematic = true;
        gun.transform.position = r.Ray.SeeRay!.transform.position + r.Ray.SeeRay.transform.forward * 1.5f - gun.GetComponent<BoxCollider>()!.center;
        r.T.Step();
        r.Press();
        Assert.True(r.Inv.haveoldShotgun && r.Inv.shootButton.activeSelf);
    }

    [Fact]
    public void Melon_TellsOfSomethingInsideOnlyTheFirstTime()
    {
        var r = ItemRig.Standing();
        Take(r, "newmelon");
        Assert.True(r.Visible("somethingInsideMelonText"));
        r.Drop();
        // Clears the message of the first pick-up, so the last assertion can see only what the
        // second one shows.
        r.Inv.NoText();
        foreach (var m in r.Dropped("melon")) m.SetActive(false);
        Take(r, "newmelon");
        Assert.True(r.Inv.havemelon);
        Assert.False(r.Visible("somethingInsideMelonText"));
    }
}
