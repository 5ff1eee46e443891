using HouseEscape.Game.State;

namespace HouseEscape.Game.Enemy;

/// <summary>The frozen statue Vetla leaves after the freeze trap: it stands, then shatters into its four
/// pieces (at once if it topples onto a floor), and five seconds later it is gone and her return timer runs.</summary>
public class VetlaBreak : Behaviour
{
    public GameObject? parent, gameController;
    public GameObject? top, head, leftArm, RightArm;
    public AudioClip? crashLjud;
    public bool haveBreaked;
    public float fadeStartTime = 10f;

    protected override void Start() => StartRoutine(Stand());

    IEnumerator<object?> Stand()
    {
        gameController = Find("GameController");
        yield return Wait.Seconds(Settings.GetIntChecked(SettingsKeys.DiffData) == Difficulty.Extreme ? 15f : fadeStartTime);
        Break();
        yield return Wait.Seconds(5f);
        var restart = gameController?.GetComponent<vetlaRestart>();
        if (restart is not null)
        {
            restart.setTime();
            restart.startTimer = true;
        }
        foreach (var piece in Pieces) Destroy(piece);
        Destroy(parent);
    }

    GameObject?[] Pieces => new[] { top, head, leftArm, RightArm };

    public void Break()
    {
        if (haveBreaked) return;
        haveBreaked = true;
        var mesh = top?.GetComponent<MeshCollider>();
        if (mesh is not null) mesh.convex = true;
        foreach (var piece in Pieces)
        {
            if (piece is null) continue;
            var body = piece.GetComponent<Rigidbody>();
            if (body is not null) { body.isKinematic = false; body.WakeUp(); }
            piece.transform.SetParent(null, true);
        }
        var source = GetComponent<AudioSource>();
        if (source is not null && crashLjud is not null) { source.volume = 1f; source.PlayOneShot(crashLjud); }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag("golv")) Break();
    }
}
