using HouseEscape.Bridge;
using HouseEscape.Game.State;

namespace HouseEscape.Game.Escape;

/// <summary>
/// "EndScene": the way out by the front door. Two short shots from outside the house: the plain ending, where
/// Vetla comes to the window and the fog swallows the house, or, when the teddy went back into its cradle, the
/// teddy ending, where the girl's picture fades away. Practise shows the house without the hunting Vetla. When the
/// shot has faded out, its button (or a key or a touch) goes back to the menu.
/// </summary>
public class startEndScene : Behaviour
{
    public Image? blackScreen;
    public bool fog;
    public GameObject? vetla1, vetla2, vetla1Anim, vetla2Gone, vetla3Home, VetlaGoneTeddy, teddy;
    public GameObject? cam1, cam2, vetlaAnim, soundEffects, nocriaTexture;
    public float fadeSpeed = 1f;
    public bool nocriaFade;
    public GameObject? theEndText1, theEndText2;
    /// <summary>The button that leads back to the menu; it comes up once the ending can be left.</summary>
    public GameObject? menuButton;

    public const float FogClosePerSecond = 9f;
    public const float FadeSeconds = 3f;
    bool _left, _done;

    bool Practise => Settings.GetIntChecked(SettingsKeys.DiffData) == Difficulty.Practise;

    protected override void Start()
    {
        bool teddyEnding = Settings.GetIntChecked(SettingsKeys.TeddyInPlace) == 1;
        StartRoutine(teddyEnding ? startTheEnd2() : startTheEnd1());
        world.Trace.Write(TraceEvents.Ending, ("kind", teddyEnding ? "teddy" : "door"), ("practise", Practise ? 1 : 0));
        // After the ending has started, never before.
        AdvertPoint.Send(world, AdvertPoint.EndScene);
        if (menuButton?.GetComponent<Button>() is { } b) b.onClick.AddListener(readyToMainMenu);
    }

    protected override void Update()
    {
        if (fog)
        {
            world.Render.fogEndDistance -= FogClosePerSecond * Time.deltaTime;
            if (world.Render.fogEndDistance <= 0f)
            {
                world.Render.fogEndDistance = 0f;
                fog = false;
            }
        }
        if (nocriaFade && nocriaTexture?.GetComponent<Renderer>() is { } r)
        {
            var c = r.material.color;
            c.a -= 0.3f * Time.deltaTime * fadeSpeed;
            r.material.color = c;
        }
        // A won game must not end on a black screen for ever: once the shot has faded out, the button, a key or
        // a touch leads back. Not sooner, so that closing the advert does not cut the ending short.
        if (_done && (Input.anyKeyDown || Input.touchCount > 0)) readyToMainMenu();
    }

    void Fade(float alpha) => blackScreen?.CrossFadeAlpha(alpha, FadeSeconds, false);

    public IEnumerator<object?> startTheEnd1()
    {
        if (Practise) { vetla1?.SetActive(false); vetla3Home?.SetActive(true); theEndText2?.SetActive(true); }
        else { vetla1?.SetActive(true); theEndText1?.SetActive(true); }
        cam1?.SetActive(true);
        vetla2?.SetActive(false);
        cam2?.SetActive(false);
        Fade(0f);
        yield return Wait.Seconds(7f);
        if (!Practise) fog = true;
        yield return Wait.Seconds(2f);
        if (!Practise)
        {
            vetla1Anim?.GetComponent<Animation>()?.Play("VetlaMoveCamera");
            vetlaAnim?.GetComponent<Animation>()?.Play("idle");
        }
        yield return Wait.Seconds(1f);
        if (!Practise) soundEffects?.SetActive(true);
        else yield return Wait.Seconds(6f);
        Fade(1f);
        yield return Wait.Seconds(7f);
        Finished();
    }

    public IEnumerator<object?> startTheEnd2()
    {
        vetla2?.SetActive(true);
        if (Practise)
        {
            VetlaGoneTeddy?.SetActive(true);
            vetla2Gone?.SetActive(false);
            teddy?.SetActive(false);
            vetla3Home?.SetActive(true);
            theEndText2?.SetActive(true);
        }
        else
        {
            theEndText1?.SetActive(true);
            VetlaGoneTeddy?.SetActive(false);
            teddy?.SetActive(true);
        }
        cam2?.SetActive(true);
        vetla1?.SetActive(false);
        cam1?.SetActive(false);
        Fade(0f);
        yield return Wait.Seconds(7f);
        nocriaFade = true;
        if (!Practise) fog = true;
        yield return Wait.Seconds(3f);
        Settings.SetInt(SettingsKeys.TeddyInPlace, 0);
        if (Practise) yield return Wait.Seconds(6f);
        Fade(1f);
        yield return Wait.Seconds(7f);
        Finished();
    }

    void Finished()
    {
        _done = true;
        menuButton?.SetActive(true);
    }

    /// <summary>Back to the menu with the clock running.</summary>
    public void readyToMainMenu()
    {
        if (_left) return;
        _left = true;
        Time.timeScale = 1f;
        world.Scenes.LoadScene("Menu");
    }
}
