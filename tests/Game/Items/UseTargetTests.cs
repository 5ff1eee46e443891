using HouseEscape.Game.Items;

namespace HouseEscape.Tests.Game.Items;

/// <summary>Every use target of the house, aimed at where it stands: without its item the press only shows its
/// hint; with it the effect happens once and the next press finds nothing there to use.</summary>
public class UseTargetTests
{
    /// <summary>A rig aiming from a free point just before a target, so the ray meets the target first.</summary>
    internal sealed class Aim
    {
        public readonly ItemRig R;
        public readonly GameObject Eye;

        public Aim() : this(ItemRig.Standing()) { }

        public Aim(ItemRig rig)
        {
            R = rig;
            Eye = R.T.Create("aim");
            R.Ray.SeeRay = Eye;
        }

        /// <summary>Shows the target (and its hidden parents) and aims at it from the first side with a clear view.</summary>
        public GameObject At(string tag, int index = 0)
        {
            var target = R.House.Objects.Where(o => !o.IsTemplate && o.tag == tag && o.GetComponent<Collider>() is not null).ElementAt(index);
            for (var t = target.transform; t is not null; t = t.parent) t.gameObject.SetActive(true);
            R.T.Step();
            AimAt(target);
            return target;
        }

        public void AimAt(GameObject target)
        {
            var c = target.GetComponent<Collider>()!;
            var center = c.bounds.center;
            var seen = new List<string>();
            var sides = new[] { Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY };
            foreach (var side in sides)
            {
                var from = center + side * (c.bounds.extents.Length() + 0.3f);
                if (!R.T.World.Physics.Raycast(from, -side, out var hit, 3f, ~(1 << Layers.Player), QueryTriggerInteraction.Ignore)) continue;
                if (hit.gameObject != target) { seen.Add(side + ":" + hit.gameObject.name); continue; }
                Eye.transform.SetPositionAndRotation(from, Rot.LookRotation(-side, MathF.Abs(side.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY));
                return;
            }
            throw new InvalidOperationException($"No clear view of {target.name}: {string.Join(", ", seen)}");
        }

        public int Done(string tag) => R.T.Trace.Named(TraceEvents.ItemUse).Count(e => e.Str("tag") == tag && e.Str("result") == "done");

        public void Hold(string itemTag)
        {
            var slot = ItemSlot.ByTag(itemTag)!;
            R.Inv.CheckInventory();
            slot.SetHeld(R.Inv, true);
            slot.Model(R.Inv)?.SetActive(true);
        }
    }

    // Target tag, the item it takes (null: none), its hint.
    public static TheoryData<string, string?, string?> Targets => new()
    {
        { "bluekabel", "avbitare", "NeedAvbitarTongText" },
        { "bluekabelcellar", "avbitare", "NeedAvbitarTongText" },
        { "bluekabelvind", "avbitare", "NeedAvbitarTongText" },
        { "plankavind", "hammer", "NeedhammerText" },
        { "camera", "hammer", "NeedhammerText" },
        { "hanglock", "hanglockkey", "NeedhangLockKeyText" },
        { "hanglockgarage", "hanglockkey", "NeedhangLockKeyText" },
        { "phpadlock", "playhousekey", "NeedplayhouseKeyText" },
        { "dpadlock", "dpadlockCode", "NeedpadlockCodeText" },
        { "batteryholder", "battery", "NeedbatteryText" },
        { "safedoor", "safekey", "NeedsafeKeyText" },
        { "vapenskopdoor", "weaponkey", "NeedweaponKeyText" },
        { "screw1", "screwdriver", "NeedscrewdriverText" },
        { "screw2", "screwdriver", "NeedscrewdriverText" },
        { "screwout1", "screwdriver", "NeedscrewdriverText" },
        { "screwout4", "screwdriver", "NeedscrewdriverText" },
        { "giljocutarea", "melon", "cutThingsHereText" },
        { "brunn", "brunnsvevpickup", "NeedWinchhandleText" },
        { "topplocksskruv", "wrench", "NeedWrenchText" },
        { "topplockPlace", "topplock", "NeedEnginePartText" },
        { "carbatteryPlace", "carbattery", "NeedCarBatteryText" },
        { "sparkplugPlace", "sparkplug", "NeedSparkPlugText" },
        { "platevind", "meat", "emptyPlateText" },
        { "vind2lock", "specialkey", "NeedSpecialKeyText" },
        { "bookplace", "book", "MaybePutSomethingHereText" },
        { "birdseedplate", "birdseed", "emptyBowlText" },
        { "spak", null, null },
        { "sprint1", null, null },
        { "sprint2", null, null },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void Target_WithoutItsItemOnlyHints_WithItActsOnce(string tag, string? item, string? hint)
    {
        var a = new Aim();
        var r = a.R;
        if (tag is "sprint1" or "sprint2") ShutTheCell(r);
        var target = a.At(tag);
        var before = target.transform.position;
        if (item is not null)
        {
            r.Press();
            Assert.True(r.Visible(hint!), $"{tag} shows {hint}");
            Assert.Equal(0, a.Done(tag));
            r.T.Step(5);
            Assert.False(target.IsDestroyed);
            Assert.Equal(tag, target.tag);
            Assert.True(target.activeInHierarchy);
            Assert.True(Vector3.Distance(before, target.transform.position) < 1e-4f);
            a.Hold(item);
        }
        r.Press();
        Assert.Equal(1, a.Done(tag));
        r.T.Step(5);
        // A target that is gone has nothing left to use; one still standing must not act again.
        if (target.IsDestroyed) return;
        if (target.activeInHierarchy && target.tag == tag && target.GetComponent<Collider>() is { enabled: true }) a.AimAt(target);
        if (item is not null) a.Hold(item);
        r.Press();
        r.T.Step();
        Assert.Equal(1, a.Done(tag));
    }

    /// <summary>The pins only stand out of the door once Vetla has shut the player in.</summary>
    static void ShutTheCell(ItemRig r)
    {
        var cell = r.House.Get("prisonDoor").GetComponent<HouseEscape.Game.Doors.prisonDoorOpenClose>()!;
        cell.GetComponent<HouseEscape.Engine.Animation>()!.Play("prisondoorClose");
        r.T.RunFor(2f);
    }
}
