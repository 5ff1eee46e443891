/*
 * Records which engine callbacks a behaviour gets and in what order, so that tests can assert on
 * plain strings; the callbacks pass their names to Add, which writes to log.
 */
namespace HouseEscape.Tests.Engine;

/// <summary>Appends "label.Callback" to a list, shared between recorders to show the order across objects.</summary>
public sealed class Recorder : Behaviour
{
    public List<string> log = new();
    public string label = "";
    /// <summary>
    /// Until this is set, FixedUpdate leaves no entry; recordLate does the same for LateUpdate.
    /// </summary>
    public bool recordFixed;
    public bool recordLate;

    /// <summary>
    /// With the label "a" an entry reads "a.Update"; with no label it is just "Update".
    /// </summary>
    void Add(string what) => log.Add(label.Length > 0 ? label + "." + what : what);

    protected override void Awake() => Add("Awake");
    protected override void OnEnable() => Add("OnEnable");
    protected override void Start() => Add("Start");
    protected override void Update() => Add("Update");
    protected override void LateUpdate() { if (recordLate) Add("LateUpdate"); }
    protected override void FixedUpdate() { if (recordFixed) Add("FixedUpdate"); }
    protected override void OnDisable() => Add("OnDisable");
    protected override void OnDestroy() => Add("OnDestroy");
    protected override void OnSceneLoaded(int sceneIndex) => Add("OnSceneLoaded " + sceneIndex);
}
