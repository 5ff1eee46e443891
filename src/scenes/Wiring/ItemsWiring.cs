using HouseEscape.Game.Items;
using HouseEscape.Game.State;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.Content.Day;
using HouseEscape.Scenes.Content.Items;
using HouseEscape.Scenes.Sounds;

namespace HouseEscape.Scenes.Wiring;

/// <summary>
/// Aiming and holding: the interaction ray on the player's camera, the inventory on the game controller, the
/// context buttons, the item names and hints on the controls canvas, the hand models, the drop templates and
/// every item at its places.
/// </summary>
public static class ItemsWiring
{
    public static void Wire(HouseContext ctx) => Wire(ctx, SoundBank.Shared);

    public static void Wire(HouseContext ctx, SoundBank bank)
    {
        var b = new SceneBuilder(ctx.World, ctx);
        var gc = ctx.FindOrMake("GameController", () => b.Object("GameController"));
        var inv = gc.GetComponent<InventoryController>() ?? gc.AddComponent<InventoryController>();
        var cam = ctx.Find("Main Camera");
        if (cam is null) return;
        var see = cam.GetComponent<PickUp>() ?? cam.AddComponent<PickUp>();
        if (cam.GetComponent<AudioSource>() is null) SoundSources.Add(cam, null, spatial: false, bank: bank);
        ctx.Alias("seeHolder", cam);

        inv.Vetla = ctx.Find("VetlaParent");
        inv.gameController = gc;
        inv.mittenRing = ctx.Find("mittenRing");
        inv.pickUpButton = ctx.Find("PickUpButton");
        inv.dropPoint = ctx.Find("dropPoint");
        inv.dropPointFreezeTrap = ctx.Find("dropPointFreezeTrap");
        inv.dropObjectButton = ctx.Find("DropButton");
        inv.arrowButton = ctx.Find("ArrowButton");
        inv.sprayButton = ctx.Find("SprayButton");
        inv.useRemoteButton = ctx.Find("RemoteButton");
        inv.placeObjectButton = ctx.Find("PlankButton");
        inv.shootButton = ctx.Find("ShootButton");

        see.gameController = gc;
        see.SeeRay = cam.transform.Find("SeeRay")?.gameObject ?? cam;
        see.pickUpButton = inv.pickUpButton;
        see.mittenRing = inv.mittenRing;
        see.soundHolder = ctx.Find("soundHolder");
        see.plockaUppObject = bank.Get(SoundNames.PickUp);
        see.plockaUppNyckel = bank.Get(SoundNames.PickUpKey);
        see.plockaUppCrossbow = bank.Get(SoundNames.PickUpCrossbow);
        see.pickUpTeddy = bank.Get(SoundNames.PickUpTeddy);
        see.pickUpGascan = bank.Get(SoundNames.PickUpGascan);
        var day = gc.GetComponent<startNewDay>();
        if (day is not null) see.allPiecesInPlace = () => day.allaTavelbitarOnPlace;

        if (inv.pickUpButton is { } pick) (pick.GetComponent<SeeObjects>() ?? pick.AddComponent<SeeObjects>()).handHolder = cam;
        if (inv.dropObjectButton is { } drop) (drop.GetComponent<dropObjects>() ?? drop.AddComponent<dropObjects>()).gameController = gc;

        Labels(b, ctx, inv);
        Slots(b, ctx, inv, cam, bank);
        ItemContent.Place(b, ctx);
        Ray(ctx);
    }

    /// <summary>Every name label and hint: the canvas's own where it has one, the rest made here; all hidden.</summary>
    static void Labels(SceneBuilder b, HouseContext ctx, InventoryController inv)
    {
        var canvas = ctx.Find("ControlsCanvas")?.transform;
        void Fill(IReadOnlyDictionary<string, string> texts, Vector2 anchor, int size)
        {
            foreach (var (name, words) in texts)
            {
                var go = ctx.FindOrMake(name, () => MakeText(b, name, canvas, anchor, size));
                if (go.GetComponent<Text>() is { } t && string.IsNullOrEmpty(t.text)) t.text = ItemTexts.Both(name, words);
                go.SetActive(false);
                typeof(InventoryController).GetField(name)?.SetValue(inv, go);
            }
        }
        Fill(ItemTexts.Names, new Vector2(0.5f, 0.58f), 30);
        Fill(ItemTexts.Hints, new Vector2(0.5f, 0.35f), 32);
    }

    internal static GameObject MakeText(SceneBuilder b, string name, Transform? parent, Vector2 anchor, int size)
    {
        var go = b.Object(name, parent);
        var r = go.AddComponent<RectTransform>();
        r.anchorMin = r.anchorMax = anchor;
        // Two lines: the English and the Chinese.
        r.sizeDelta = new Vector2(900, 100);
        var t = go.AddComponent<Text>();
        t.fontSize = size;
        t.alignment = TextAnchor.MiddleCenter;
        return go;
    }

    /// <summary>For every item kind: its hand model under "Hands" and its drop template.</summary>
    static void Slots(SceneBuilder b, HouseContext ctx, InventoryController inv, GameObject cam, SoundBank bank)
    {
        var hands = cam.transform.Find("Hands") ?? b.Object("Hands", cam.transform, new Vector3(0.35f, -0.4f, 0.6f)).transform;
        var landing = bank.Get(SoundNames.ObjectLand);
        foreach (var slot in ItemSlot.All)
        {
            string model = slot.Entry.Model;
            slot.SetModel(inv, ItemContent.HandModel(b, model, hands));
            slot.SetTemplate(inv, slot.Entry.Tag == "teddy"
                ? TeddyTemplate(b, landing)
                : ItemContent.Template(b, slot.Entry.Tag, slot.Entry.Template, landing));
        }
        inv.newArrow = ItemContent.Template(b, "arrow", "newArrow", landing);
        inv.ammo = b.Inactive(b.Object("ammo", inv.oldShotgun!.transform, new Vector3(0, 0.03f, 0.05f)));
        ItemModels.Draw(b, "ammo", inv.ammo.transform, 0.8f);
        inv.oldShotgunAnim = inv.oldShotgun;
        inv.shootRay = b.Inactive(b.Object("shootRay", cam.transform, new Vector3(0, 0, 0.1f)));
        inv.shootArrowRay = b.Inactive(b.Object("shootArrowRay", cam.transform, new Vector3(0, 0, 0.1f)));
        var see = cam.GetComponent<PickUp>()!;
        var bow = inv.armborst!.transform;
        see.ArmborstOladdad = b.Object("ArmborstOladdad", bow);
        see.Armborstladdad = b.Inactive(b.Object("Armborstladdad", bow));
        see.arrowArmborst = b.Inactive(b.Object("arrowArmborst", bow, new Vector3(0, 0.03f, 0.05f)));
        ItemModels.Draw(b, "arrow", see.arrowArmborst.transform, 0.6f);

        // The day controller's teddy in the house is read by its root's tag: give the root a collider the ray meets.
        foreach (var teddy in ctx.All("Teddy").Where(t => !t.IsTemplate && t.GetComponent<Collider>() is null))
            AddTeddyCollider(teddy);
    }

    /// <summary>The dropped teddy is the day's teddy itself (its collider, body and safety trigger), named so
    /// that its copies are "Teddy(Clone)": the morning reset and the cradle look for that name.</summary>
    static GameObject TeddyTemplate(SceneBuilder b, AudioClip? landing)
    {
        var go = DayProps.Teddy(b, "Teddy", null, Vector3.Zero);
        var trigger = b.Object("TeddyNoise", go.transform, new Vector3(0, 0.1f, 0));
        trigger.layer = Layers.IgnoreRaycast;
        var c = trigger.AddComponent<BoxCollider>();
        c.size = new Vector3(0.4f, 0.8f, 0.35f);
        c.isTrigger = true;
        b.Sound(trigger);
        ItemContent.LandingNoise(b, trigger, go, landing);
        return b.Template(go);
    }

    static void AddTeddyCollider(GameObject teddy)
    {
        var c = teddy.AddComponent<BoxCollider>();
        c.center = new Vector3(0, 0.12f, 0);
        c.size = new Vector3(0.36f, 0.72f, 0.3f);
    }

    /// <summary>The player's own body must not stop the ray: it lies on the layer the ray leaves out.</summary>
    static void Ray(HouseContext ctx)
    {
        if (ctx.Find("Player") is { } player) player.layer = Layers.Player;
    }
}
