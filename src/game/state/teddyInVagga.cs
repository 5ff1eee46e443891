/*
 * Handles the teddy's arrival in the cradle in two stages. OnTriggerEnter accepts the teddy once,
 * moves Vetla and sets nocriaAppeard, which makes startNewDay skip its teddy reset from then on.
 * Update then fades the teddy frame by frame while fadeDown is set, and finishes by showing nocria
 * and storing TeddyInPlace.
 */
using HouseEscape.Game.Enemy;

namespace HouseEscape.Game.State;

/// <summary>
/// The cradle: a teddy laid in it fades away, the ghost girl appears, Vetla is sent back to her start and
/// the daily teddy reset stops.
/// </summary>
public class teddyInVagga : Behaviour
{
    public GameObject? nocria;
    public GameObject? teddyTexture;
    public GameObject? gameController;
    public GameObject? vetla;
    public bool fadeDown;
    public Shader? shader1;
    public Renderer? rend;
    public Transform? VetlaStartPos;

    /// <summary>Alpha lost per second while the teddy fades.</summary>
    const float FadeRate = 0.3f;

    EnemyAIVetla? Brain => vetla?.GetComponent<EnemyAIVetla>();

    protected override void Start() => shader1 = Shader.Find("Mobile/Transparent/Vertex Color");

    protected override void OnTriggerEnter(Collider other)
    {
        var brain = Brain;
        if (brain is null || brain.playerGetCaught || !other.gameObject.CompareTag("teddy")) return;
        // Without its tag the same teddy can't pass the check above again.
        other.gameObject.tag = "Untagged";
        fadeDown = true;
        // A Vetla hit by an arrow stays where she is.
        if (!brain.hitByArrow && vetla is not null)
        {
            vetla.SetActive(false);
            if (VetlaStartPos is not null) vetla.transform.position = VetlaStartPos.position;
            vetla.SetActive(true);
        }
        var day = gameController?.GetComponent<startNewDay>();
        if (day is not null) day.nocriaAppeard = true;
    }

    protected override void Update()
    {
        // A capture only pauses the fade: fadeDown stays set, and the alpha continues from where
        // it stopped.
        if (!fadeDown || Brain is not { playerGetCaught: false }) return;
        var teddy = Find("Teddy(Clone)");
        if (teddy is null) return;
        rend = teddy.GetComponentInChildren<Renderer>();
        if (rend is null) return;
        var m = rend.material;
        if (shader1 is not null) m.shader = shader1;
        // From alpha 1, a loss of 0.3 per second takes about 3.3 seconds.
        m.color = m.color.WithAlpha(m.color.a - FadeRate * Time.deltaTime);
        if (m.color.a > 0f) return;
        fadeDown = false;
        nocria?.SetActive(true);
        Destroy(teddy);
        Settings.SetInt(SettingsKeys.TeddyInPlace, 1);
    }
}
