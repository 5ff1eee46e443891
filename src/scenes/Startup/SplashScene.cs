/*
 * Builds the splash from two halves that share one logo image: splashScreenStart holds the sound
 * and both versions of the logo, and LogoFade fades that same image. The one-argument Build uses
 * the shared sound bank, and the other lets the caller choose the bank.
 */
using HouseEscape.Scenes.Content.Startup;
using HouseEscape.Scenes.Menu;
using HouseEscape.Scenes.Sounds;
using HouseEscape.UI;

namespace HouseEscape.Scenes.Startup;

/// <summary>The splash scene: the maker's logo on black, its sound, and the way on to the menu.</summary>
public static class SplashScene
{
    public static void Build(World world) => Build(world, SoundBank.Shared);

    public static void Build(World world, SoundBank bank)
    {
        world.CreateObject("EventSystemGuard").AddComponent<EventSystemChecker>();
        var canvas = UiKit.Canvas(world, "SplashCanvas", 0);
        canvas.gameObject.AddComponent<ReSetCanvasSize>();
        var ct = canvas.transform;
        var back = UiKit.Stretched(world, "Black", ct).gameObject.AddComponent<Image>();
        back.color = Color.black;

        var normal = MakerLogo.Normal();
        var smeared = MakerLogo.Smeared();
        var logo = UiKit.Image(world, "Ostrel", ct, new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(880, 440), Color.white, normal);
        logo.preserveAspect = true;
        logo.raycastTarget = false;

        var splash = world.CreateObject("Splash");
        splash.AddComponent<AudioSource>();
        var s = splash.AddComponent<splashScreenStart>();
        s.sound2 = bank.Get(SoundNames.SplashSting);
        // Read back from the image built above, so the script holds the very sprite that is first
        // on show.
        s.ostrelVanlig = logo.sprite;
        s.ostrelUtsmetad = Sprite.Create(smeared, smeared.name);
        s.ostrel = logo;
        var fade = splash.AddComponent<LogoFade>();
        fade.picture = logo;
        // The length comes from the splash script, replacing LogoFade's own default, so the fade
        // out begins fadeOut seconds before that total.
        fade.showSeconds = splashScreenStart.TotalSeconds;
    }
}
