namespace HouseEscape.Game.State;

/// <summary>
/// A knocked-out body lying where Vetla fell: after its wait it fades (her teeth, eyes, bat and legs go first,
/// then her skin and hair thin out), and when the fade is over it hands her return to <see cref="vetlaRestart"/>
/// and is gone. A fatal fall of the player starts the fade at once.
/// </summary>
public abstract class KnockedOutBodyFade : Behaviour
{
    public GameObject? gameController;
    public bool ragdollFade = true;
    public Shader? shader1, shader2;
    public Renderer? rend;
    public GameObject? ragdollTexture, leg1Texture, leg2Texture, Hair, Eyes, Tand, Bat;
    public float fadeStartTime = 10f;
    public float timerCount = 5f;
    public bool checkFadeEarly = true;

    /// <summary>Alpha lost per second of the fade.</summary>
    public const float FadePerSecond = 0.2f;

    /// <summary>Removes every knocked-out body lying in the house: the limp body, the shoved body and the
    /// statue with its pieces. The end scenes call this where they clear away "VetlaRagdoll(Clone)", so no kind
    /// of body is left lying.</summary>
    public static void RemoveAll(HouseEscape.Engine.World world)
    {
        foreach (var body in world.FindObjectsOfType<KnockedOutBodyFade>()) world.Destroy(body.gameObject);
        foreach (var statue in world.FindObjectsOfType<Enemy.VetlaBreak>())
        {
            foreach (var piece in new[] { statue.top, statue.head, statue.leftArm, statue.RightArm }) world.Destroy(piece);
            world.Destroy(statue.gameObject);
        }
    }

    /// <summary>Starts the return timer this kind of knock-out uses.</summary>
    protected abstract void HandOver(vetlaRestart restart);

    protected override void Awake() => ragdollFade = false;

    protected override void Start() => StartRoutine(Begin());

    IEnumerator<object?> Begin()
    {
        gameController = Find("GameController");
        shader2 = Shader.Find("Legacy Shaders/Transparent/VertexLit");
        yield return Wait.Seconds(Settings.GetIntChecked(SettingsKeys.DiffData) == Difficulty.Extreme ? 15f : fadeStartTime);
        ragdollFade = true;
    }

    protected override void Update()
    {
        var restart = gameController?.GetComponent<vetlaRestart>();
        if (restart is not null && restart.playerFallDead) ragdollFade = true;
        if (!ragdollFade) return;
        timerCount -= Time.deltaTime;
        foreach (var part in new[] { Bat, Eyes, Tand, leg1Texture, leg2Texture }) part?.SetActive(false);
        if (rend is not null && shader2 is not null) foreach (var m in rend.materials) m.shader = shader2;
        Thin(ragdollTexture);
        Thin(Hair);
        if (timerCount >= 0f) return;
        ragdollFade = false;
        if (restart is not null) HandOver(restart);
        Destroy(gameObject);
    }

    void Thin(GameObject? part)
    {
        if (part is null) return;
        foreach (var r in part.GetComponentsInChildren<Renderer>())
            foreach (var m in r.materials)
            {
                if (shader2 is not null) m.shader = shader2;
                var c = m.color;
                m.color = new Color(c.r, c.g, c.b, MathF.Max(0f, c.a - FadePerSecond * Time.deltaTime));
            }
    }
}
