/*
 * Exercises object lifetime, copying, lookup, transforms and seeded random numbers, each in a
 * small world or generator of its own. The lifetime tests step frames, because destruction lands
 * at the end of a frame, while the copy, lookup and transform tests read their results straight
 * after the call. Killer destroys from inside an Update, and Holder carries the kinds of reference
 * that a copy has to redirect.
 */
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Engine;

public class ObjectTests
{
    sealed class Killer : Behaviour
    {
        public EngineObject? victim;
        public bool victimStillThereAfterCall;
        protected override void Update()
        {
            // The "is null" pattern looks at the bare reference, whereas "!= null" below goes
            // through the engine's own comparison, which reports a destroyed object as null.
            if (victim is null || Time.frameCount != 1) return;
            Destroy(victim);
            victimStillThereAfterCall = victim != null;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Destroy_TakesEffectAtTheEndOfTheFrame_ThenTheObjectTestsAsGone(bool component)
    {
        var t = new TestWorld();
        var victim = t.Add<Recorder>("victim");
        var killer = t.Add<Killer>("killer");
        killer.victim = component ? victim : victim.gameObject;
        // Frames 0 and 1 run; the kill falls in frame 1, so both the call and its end-of-frame
        // effect are over here.
        t.Step(2);

        Assert.True(killer.victimStillThereAfterCall);
        Assert.Contains("OnDestroy", victim.log);
        Assert.True(victim.Equals(null));
        // The C# object outlives its destruction: its gameObject can still be read, though the
        // component is no longer handed out.
        Assert.Null(victim!.gameObject.GetComponent<Recorder>());
        Assert.False(victim);
        Assert.True(victim == null);
        if (!component)
        {
            Assert.True(victim!.gameObject == null);
            Assert.Null(t.World.Find("victim"));
        }
        int updates = victim!.log.Count(x => x == "Update");
        t.Step(3);
        Assert.Equal(updates, victim.log.Count(x => x == "Update"));
    }

    [Fact]
    public void DestroyAfterDelay_WaitsThatLongInScaledTime()
    {
        var t = new TestWorld();
        var go = t.Create("box");
        t.World.Destroy(go, 1f);
        // 0.9 s is short of the 1 s delay and 0.9 + 0.2 = 1.1 s is past it, which leaves room for
        // frame rounding on both sides.
        t.RunFor(0.9f);
        Assert.True(go);
        t.RunFor(0.2f);
        Assert.False(go);
    }

    sealed class Holder : Behaviour
    {
        public GameObject? hand;
        public Transform? handTransform;
        public Recorder? inner;
        public GameObject? outside;
        public List<GameObject> parts = new();
        public GameObject[] array = Array.Empty<GameObject>();
        public bool awoke;
        protected override void Awake() => awoke = true;
    }

    [Fact]
    public void Instantiate_NamesTheCopyWithClone_PointsInnerReferencesIntoTheCopy_AndWakesItAtOnce()
    {
        var t = new TestWorld();
        var outside = t.Create("Lamp");
        var template = t.Create("Vase");
        var hand = t.Create("Hand", template.transform);
        var holder = template.AddComponent<Holder>();
        holder.hand = hand;
        holder.handTransform = hand.transform;
        holder.inner = hand.AddComponent<Recorder>();
        holder.outside = outside;
        holder.parts.Add(hand);
        // The array mixes a child of the template with a foreign object, so the copy must change
        // element 0 and leave element 1.
        holder.array = new[] { hand, outside };
        t.World.MarkTemplate(template);
        // Cleared so that the last assertion can tell whether Instantiate woke the template as
        // well as the copy.
        holder.awoke = false;

        var copy = t.World.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var h = copy.GetComponent<Holder>()!;

        Assert.Equal("Vase(Clone)", copy.name);
        Assert.Equal("Hand", copy.transform.GetChild(0).gameObject.name);
        Assert.True(h.awoke);
        Assert.Same(copy, t.World.Find("Vase(Clone)"));
        Assert.Null(t.World.Find("Vase"));
        var copiedHand = copy.transform.GetChild(0).gameObject;
        Assert.Same(copiedHand, h.hand);
        Assert.Same(copiedHand.transform, h.handTransform);
        Assert.Same(copiedHand.GetComponent<Recorder>(), h.inner);
        Assert.Same(outside, h.outside);
        Assert.Same(copiedHand, Assert.Single(h.parts));
        // The copy needs a list of its own, since a shared one would let changes to the copy reach
        // the template.
        Assert.NotSame(holder.parts, h.parts);
        Assert.Equal(new[] { copiedHand, outside }, h.array);
        Assert.Same(hand, holder.array[0]);
        Assert.Equal(new Vector3(1, 2, 3), copy.transform.position);
        Assert.False(holder.awoke);
    }

    [Fact]
    public void Find_ReturnsTheFirstActiveObjectInCreationOrder_ByNameTagOrPath()
    {
        var t = new TestWorld();
        var hidden = t.Create("Key"); hidden.tag = "nyckel"; hidden.SetActive(false);
        var shelf = t.Create("Shelf"); shelf.SetActive(false);
        // Active itself but under a hidden shelf, so it is skipped until the shelf is shown; then
        // it comes before second because it was created earlier.
        var onShelf = t.Create("Key", shelf.transform); onShelf.tag = "nyckel";
        var second = t.Create("Key"); second.tag = "nyckel";
        var third = t.Create("Key"); third.tag = "nyckel";

        Assert.Same(second, t.World.Find("Key"));
        Assert.Same(second, t.World.FindWithTag("nyckel"));
        Assert.Equal(new[] { second, third }, t.World.FindGameObjectsWithTag("nyckel"));
        Assert.Null(t.World.Find("Shelf/Key"));
        shelf.SetActive(true);
        Assert.Same(onShelf, t.World.Find("Key"));
        Assert.Same(onShelf, t.World.Find("Shelf/Key"));

        // Lookups must follow a rename and a retag: "Key" falls back to second, and the tag still
        // finds onShelf under its new name but no longer third.
        onShelf.name = "Used";
        third.tag = "Untagged";
        Assert.Same(second, t.World.Find("Key"));
        Assert.Same(onShelf, t.World.Find("Used"));
        Assert.Equal(new[] { onShelf, second }, t.World.FindGameObjectsWithTag("nyckel"));
    }

    [Fact]
    public void SetParent_KeepsTheWorldPose_AndRotationsStayNormalised()
    {
        var t = new TestWorld();
        var parent = t.Create("p");
        parent.transform.position = new Vector3(2, 0, 0);
        parent.transform.eulerAngles = new Vector3(0, 90, 0);
        parent.transform.localScale = new Vector3(2, 2, 2);
        var child = t.Create("c");
        child.transform.position = new Vector3(0, 1, 5);
        child.transform.rotation = new Quaternion(0, 0, 0, 3); // not unit: stored normalised

        child.transform.SetParent(parent.transform);

        Assert.True(Vector3.Distance(new Vector3(0, 1, 5), child.transform.position) < 1e-4f);
        Assert.True(Rot.Angle(Quaternion.Identity, child.transform.rotation) < 0.01f);
        Assert.Equal(1f, child.transform.localRotation.Length(), 4);
        // The child rises by 1 and not by 2, because the parent's scale acts on the child's local
        // offset and not on the parent's own position.
        parent.transform.position += new Vector3(0, 1, 0);
        Assert.True(Vector3.Distance(new Vector3(0, 2, 5), child.transform.position) < 1e-4f);
    }

    [Theory]
    [InlineData(0.1f, 0.1f)]
    [InlineData(10f, 90f * Mathf.Deg2Rad)]
    public void TurnTowards_TurnsTheForwardVectorByAtMostTheGivenRadians(float maxRadians, float expected)
    {
        var t = new TestWorld();
        var go = t.Create("g");
        // 10 radians is far more than the quarter turn needed, so the turn must stop at 90 degrees
        // instead of overshooting.
        go.transform.TurnTowards(V3.Right, maxRadians);
        Assert.Equal(expected, V3.Angle(V3.Forward, go.transform.forward) * Mathf.Deg2Rad, 3);
    }

    [Fact]
    public void Random_IntegerRangeExcludesTheUpperBound_AndASeedValueRepeatsTheRun()
    {
        var a = new GameRandom(7);
        var b = new GameRandom(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 300; i++)
        {
            int x = a.Range(1, 4);
            // Both generators draw once per pass, which keeps them in step; an extra draw from one
            // alone would shift its sequence.
            Assert.Equal(x, b.Range(1, 4));
            seen.Add(x);
        }
        Assert.Equal(new[] { 1, 2, 3 }, seen.OrderBy(x => x));
        Assert.True(a.insideUnitSphere.Length() <= 1f);
    }
}
