using HouseEscape.Bridge;

namespace HouseEscape.Scenes.Wiring;

/// <summary>
/// The publisher channel in every scene: each scene's build ends with a bridge receiver, so whichever scene the
/// game starts in has one; the first survives every load and the later ones destroy themselves. The menu's
/// options page gets the privacy-policy and account clean-up buttons, and the advert holders that carry no
/// behaviour stand in the scenes that ask for adverts.
/// </summary>
public static class BridgeWiring
{
    public const string OptionsPageName = "OptionsMenu";

    /// <summary>Adds the bridge's objects to every scene registered so far.</summary>
    public static void Install(World world)
    {
        foreach (var scene in world.Scenes.All.ToArray())
        {
            var build = scene.Build;
            var extras = Extras(scene.Name);
            world.Scenes.Register(scene with { Build = w => { build(w); extras?.Invoke(w); AddReceiver(w); } });
        }
    }

    static Action<World>? Extras(string scene) => scene switch
    {
        GameScenes.Menu => w => { OptionsPage(w); Holders(w, "AdManager"); AdvertViewsIn(w); },
        GameScenes.House => w => { Holders(w, "ShowAds"); AdvertViewsIn(w); },
        GameScenes.End => w => { Holders(w, "ShowAds"); AdvertViewsIn(w); },
        _ => null,
    };

    /// <summary>The native advert views (and the mask) of a scene with advert points; the desktop SDK fills them
    /// with the game's own house adverts.</summary>
    static void AdvertViewsIn(World w)
    {
        HouseEscape.Scenes.Bridge.AdvertViews.BuildNative(w);
        HouseEscape.Scenes.Bridge.AdvertViews.BuildIcon(w);
        HouseEscape.Scenes.Bridge.AdvertViews.BuildMask(w);
        if (BridgeHost.Of(w).Native is DesktopSdk sdk) sdk.Catalogue ??= HouseEscape.Scenes.Bridge.HouseAdverts.Make;
    }

    /// <summary>The receiver object, named as the native side addresses it.</summary>
    public static ClientIdeMessage AddReceiver(World world)
    {
        var go = world.CreateObject(NativeMessages.ReceiverName);
        return go.AddComponent<ClientIdeMessage>();
    }

    /// <summary>The privacy policy and the account clean-up, at the foot of the menu's options page.</summary>
    static void OptionsPage(World w)
    {
        if (w.FindIncludingInactive(OptionsPageName) is not { } page) { w.Log.Warning($"no {OptionsPageName}: the clean-up button has no page"); return; }
        var policy = BridgeUi.Button(w, "PrivacyOptionButton", page.transform, new Vector2(0.5f, 0.5f), new Vector2(-150, -190), new Vector2(240, 64), "隐私政策 Privacy", () => { });
        var option = policy.gameObject.AddComponent<clickPrivacyOption>();
        policy.onClick.RemoveAllListeners();
        policy.onClick.AddListener(option.ShowYSZC);
        CleanPackageData.Build(w, page.transform, new Vector2(0.5f, 0.5f), new Vector2(150, -190));
    }

    static void Holders(World w, string name)
    {
        var go = w.CreateObject(name);
        if (name == "AdManager") { go.AddComponent<AdManager>(); go.AddComponent<ShowBanner>(); }
        else go.AddComponent<ShowAds>();
    }
}
