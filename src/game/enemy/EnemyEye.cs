using HouseEscape.Game.Player;
using HouseEscape.Game.State;

namespace HouseEscape.Game.Enemy;

/// <summary>
/// Vetla's sight, on her eye: the player is seen when the line from the eye to him is clear, he is near
/// enough for his stance, her suspicion and the difficulty, and he stands inside the eye camera's view.
/// </summary>
public class EnemyEye : Behaviour
{
    /// <summary>Layers the line of sight tests: every layer but the eye's own ignore layer once started.</summary>
    public int layerMask = 1 << Layers.VetlaEyeIgnored;
    /// <summary>The eye point.</summary>
    public Transform? myTransform;
    /// <summary>The point on the player that must be visible.</summary>
    public Transform? target;
    public Camera? cam;
    public GameObject? vetla;
    /// <summary>Squared sight distance.</summary>
    public float seeRange = 200f;
    /// <summary>Carries the player's crouch control.</summary>
    public GameObject? playerCrouch;
    /// <summary>Her close zone: a player felt there stays seen outside the eye's view.</summary>
    public vetlaSeePlayerTrigger? seeZone;

    EnemyAIVetla? Brain => vetla?.GetComponent<EnemyAIVetla>();

    protected override void Start()
    {
        layerMask = ~layerMask;
        cam = GetComponent<Camera>();
        seeRange = Settings.GetIntChecked(SettingsKeys.DiffData) == Difficulty.Hard ? 250f : 200f;
    }

    /// <summary>Squared sight distance for a stance, her suspicion and a difficulty (a raw value 5 counts as
    /// the easy column).</summary>
    public static float SeeRange(bool crouching, bool hiding, int difficulty)
    {
        int column = difficulty switch
        {
            Difficulty.Hard or Difficulty.Extreme => 0,
            Difficulty.Normal => 1,
            _ => 2,
        };
        int row = crouching && hiding ? 0 : crouching || hiding ? 1 : 2;
        return Ranges[row, column];
    }

    static readonly float[,] Ranges =
    {
        { 400f, 300f, 100f },
        { 600f, 500f, 150f },
        { 800f, 700f, 200f },
    };

    protected override void Update()
    {
        var brain = Brain;
        if (target is null || myTransform is null || cam is null || brain is null) return;
        var v = cam.WorldToViewportPoint(target.position);
        float d2 = Vector3.DistanceSquared(target.position, myTransform.position);
        bool crouching = playerCrouch?.GetComponent<playerCrawl>()?.PlayerHukarSig ?? false;
        int raw = Settings.GetInt(SettingsKeys.DiffData);
        seeRange = SeeRange(crouching, brain.playerHiding, raw == Difficulty.OutOfMenu ? Difficulty.OutOfMenu : Settings.GetIntChecked(SettingsKeys.DiffData));

        // Trigger volumes are not in the way of her eyes.
        if (!world.Physics.Linecast(myTransform.position, target.position, out var hit, layerMask, QueryTriggerInteraction.Ignore)) return;
        if (hit.collider is null || hit.collider.gameObject.name != target.gameObject.name)
        {
            brain.seePlayer = false;
            return;
        }
        if (d2 >= seeRange) return;
        if (v.X > 0f && v.X < 1f && v.Y > 0f && v.Y < 1f && v.Z > 0f)
        {
            if (!brain.playerInPrison && !brain.playerInHole) brain.seePlayer = true;
        }
        else if (seeZone is not { playerFelt: true }) brain.seePlayer = false;
    }
}
