/*
 * Checks what happens when the teddy is laid in the cradle, and how a teddy that has fallen out of
 * reach is brought back. The cradle tests share a nested stage that wires a cradle, a hidden girl
 * and a start position for Vetla onto a running day. They call the trigger handler directly, so no
 * physics overlap is needed, and then run the clock to follow the fade. The falling test builds
 * its own small scene on a fresh day.
 */
using HouseEscape.Game.Enemy;
using HouseEscape.Game.State;

namespace HouseEscape.Tests.Game.State;

public class TeddyTests
{
    sealed class CradleStage
    {
        public readonly DayStage S = new DayStage().Begin();
        public teddyInVagga Cradle = null!;
        public GameObject Nocria = null!, StartPos = null!, Teddy = null!;
        public EnemyAIVetla Brain => S.Brain;

        /// <summary>
        /// The world is stepped before building and again at the end, so the new components have
        /// run once before a test touches the cradle. The girl starts hidden, so finding her active
        /// later proves that the cradle showed her.
        /// </summary>
        public CradleStage()
        {
            S.T.Step();
            S.W.Build(() =>
            {
                var cradle = S.W.CreateObject("Vagga");
                cradle.AddComponent<BoxCollider>().isTrigger = true;
                Cradle = cradle.AddComponent<teddyInVagga>();
                Nocria = S.W.CreateObject("Nocria");
                Nocria.SetActive(false);
                StartPos = S.W.CreateObject("VetlaStartPos");
                StartPos.transform.position = new Vector3(0, -3, 20);
                Cradle.nocria = Nocria;
                Cradle.gameController = S.Day.gameObject;
                Cradle.vetla = S.Vetla;
                Cradle.VetlaStartPos = StartPos.transform;
            });
            // This spot differs from the start position at (0, -3, 20), so a test can tell whether
            // Vetla was sent home or left alone.
            S.Vetla.transform.position = new Vector3(5, 0, 5);
            Teddy = S.DropTeddy(new Vector3(1, 1, 1));
            // Enter passes the object's collider to the handler, so whatever is handed to it must
            // have one.
            Teddy.AddComponent<BoxCollider>();
            S.T.Step();
        }

        public void Enter(GameObject go) => Cradle.CallTriggerEnter(go.GetComponent<Collider>()!);
    }

    [Fact]
    public void TeddyInCradle_FadesAway_ShowsTheGirl_SendsVetlaHome_AndStopsTheReset()
    {
        var c = new CradleStage();
        c.Enter(c.Teddy);
        Assert.Equal("Untagged", c.Teddy.tag);
        Assert.True(c.Cradle.fadeDown);
        Assert.True(c.S.Day.nocriaAppeard);
        Assert.Equal(c.StartPos.transform.position, c.S.Vetla.transform.position);
        Assert.True(c.S.Vetla.activeSelf);

        c.S.T.RunFor(1f);
        var m = c.Teddy.GetComponent<Renderer>()!.material;
        Assert.True(m.shader.IsTransparent);
        // Alpha is near 0.7 after one second, a loss of about 0.3 a second. It therefore reaches
        // zero after roughly 3.3 s, inside the 3.5 s run in total below.
        Assert.InRange(m.color.a, 0.68f, 0.72f);
        Assert.False(c.Nocria.activeSelf);

        c.S.T.RunFor(2.5f);
        // The field still holds its reference; the comparison with null is true because the engine
        // object has been destroyed.
        Assert.True(c.Teddy == null);
        Assert.True(c.Nocria.activeSelf);
        Assert.False(c.Cradle.fadeDown);
        Assert.Equal(1, c.S.Settings.GetInt(SettingsKeys.TeddyInPlace));
    }

    [Fact]
    public void TeddyInCradle_WhileVetlaLiesShot_LeavesHerWhereSheIs()
    {
        var c = new CradleStage();
        c.Brain.hitByArrow = true;
        c.Enter(c.Teddy);
        Assert.Equal(new Vector3(5, 0, 5), c.S.Vetla.transform.position);
        Assert.True(c.S.Day.nocriaAppeard);
    }

    [Fact]
    public void Cradle_IgnoresOtherObjects_AndTheTeddyDuringACapture()
    {
        var c = new CradleStage();
        var other = c.S.W.CreateObject("Vase");
        other.tag = "vase";
        other.AddComponent<BoxCollider>();
        c.Enter(other);
        Assert.False(c.Cradle.fadeDown);

        // The teddy is a valid object here, so the capture flag alone makes the cradle refuse it.
        // Its tag must survive, since an accepted teddy becomes Untagged.
        c.Brain.playerGetCaught = true;
        c.Enter(c.Teddy);
        Assert.False(c.Cradle.fadeDown);
        Assert.Equal("teddy", c.Teddy.tag);
    }

    [Fact]
    public void FallenTeddy_ComesBackAtTheResetPoint()
    {
        var s = new DayStage().Begin();
        GameObject teddy = null!, floor = null!;
        s.W.Build(() =>
        {
            var reset = s.W.CreateObject("ObjectResetPoint");
            reset.transform.position = new Vector3(2, 1, 2);
            teddy = s.W.CreateObject("Teddy(Clone)");
            teddy.AddComponent<BoxCollider>();
            var trigger = s.W.CreateObject("TeddyTrigger", teddy.transform);
            trigger.AddComponent<SphereCollider>().isTrigger = true;
            // The trigger sits on a child, so it needs a reference to the teddy itself: the whole
            // object has to move, not just the sensor.
            trigger.AddComponent<teddyFalls>().ParentObject = teddy;
            floor = s.W.CreateObject("ResetFloor");
            floor.tag = "resetfloor";
            floor.AddComponent<BoxCollider>();
        });
        s.T.Step();
        teddy.transform.position = new Vector3(0, -30, 0);
        var falls = teddy.GetComponentInChildren<teddyFalls>()!;
        falls.CallTriggerEnter(floor.GetComponent<Collider>()!);
        Assert.Equal(new Vector3(2, 1, 2), teddy.transform.position);
    }
}
