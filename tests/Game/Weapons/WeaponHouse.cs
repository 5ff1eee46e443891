using HouseEscape.Game.Enemy;
using HouseEscape.Game.Items;
using HouseEscape.Game.State;
using HouseEscape.Scenes.House;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Weapons;

/// <summary>The whole house after the wake-up, with Vetla placed in front of the player and a weapon in hand.</summary>
public sealed class WeaponHouse
{
    public readonly TestWorld T;
    public readonly EnemyAIVetla Brain;
    public readonly GameObject Player, Vetla, Cam;
    public readonly InventoryController Inv;
    public readonly PickUp See;

    public WeaponHouse(int difficulty = Difficulty.Normal, int seed = 21)
    {
        T = new TestWorld(seed);
        T.World.Settings.SetInt(SettingsKeys.DiffData, difficulty);
        HouseBuilder.Build(T.World);
        Vetla = T.World.Find("VetlaParent")!;
        Brain = Vetla.GetComponent<EnemyAIVetla>()!;
        var gc = T.World.Find("GameController")!;
        Inv = gc.GetComponent<InventoryController>()!;
        Player = gc.GetComponent<startNewDay>()!.Player!;
        Cam = Player.transform.Find("CameraShakeAnim/Main Camera")!.gameObject;
        See = Cam.GetComponent<PickUp>()!;
        Assert.True(T.StepUntil(() => T.Count(TraceEvents.PlayerControl) >= 1 && Brain.enabled, 60f), "no control");
        T.Step(2);
    }

    /// <summary>Turns the player to the direction with the most open floor in front of him.</summary>
    public float FaceOpenSpace()
    {
        var eye = Cam.transform.position;
        float best = -1f, bestYaw = 0f;
        for (int yaw = 0; yaw < 360; yaw += 15)
        {
            var dir = Vector3.Transform(V3.Forward, Rot.Euler(0, yaw, 0));
            float d = T.World.Physics.Raycast(eye, dir, out var hit, 30f, ~(1 << Layers.IgnoreRaycast), QueryTriggerInteraction.Ignore) ? hit.distance : 30f;
            if (d > best) (best, bestYaw) = (d, yaw);
        }
        Player.transform.rotation = Rot.Euler(0, bestYaw, 0);
        T.Step();
        return best;
    }

    /// <summary>Vetla stands up to <paramref name="ahead"/> metres in front of the player (short of the wall he
    /// faces), facing away from him.</summary>
    public Vector3 VetlaAhead(float ahead)
    {
        ahead = MathF.Min(ahead, FaceOpenSpace() - 2f);
        var p = Player.transform.position;
        var f = Player.transform.forward with { Y = 0 };
        f = Vector3.Normalize(f);
        var at = new Vector3(p.X + f.X * ahead, p.Y - PlayerRig.Height / 2f + 0.02f, p.Z + f.Z * ahead);
        Brain.navComponent!.Warp(at);
        Vetla.transform.position = at;
        Vetla.transform.LookAt(at + f);
        // The agent settles her onto the walkable surface in the next frame.
        T.Step();
        Assert.True(MathF.Abs(Vetla.transform.position.Y - at.Y) < 0.3f, $"Vetla is not on the player's floor: {Vetla.transform.position}");
        return at;
    }

    /// <summary>Points a ray object at her chest.</summary>
    public void AimAtVetla(GameObject ray) => ray.transform.LookAt(Vetla.transform.position + new Vector3(0, 1.6f, 0));

    public void HoldLoadedShotgun()
    {
        ItemSlot.ByTag("shotgun")!.SetHeld(Inv, true);
        Inv.oldShotgun!.SetActive(true);
        See.oldShotgunLoaded = true;
        Inv.shootButton!.SetActive(true);
        Inv.shootRay!.SetActive(true);
    }

    public void HoldLoadedCrossbow()
    {
        ItemSlot.ByTag("armborst")!.SetHeld(Inv, true);
        Inv.armborst!.SetActive(true);
        Inv.haveArrow = Inv.armborstArrowOK = true;
        Inv.arrowButton!.SetActive(true);
        Inv.shootArrowRay!.SetActive(true);
    }

    public void HoldSpray()
    {
        ItemSlot.ByTag("pepperspray")!.SetHeld(Inv, true);
        Inv.pepperspray!.SetActive(true);
        Inv.sprayButton!.SetActive(true);
    }

    public float Returned => T.Events(TraceEvents.VetlaReturn).Count;
}
