/*
 * Checks that messages, addressed to an object by name and to a method by a string, are queued and
 * then delivered by the frame loop. Each test puts a Receiver in a fresh world, sends "onReady"
 * and steps frames. The Receiver stamps what it hears with the frame number, so its list shows
 * both the content and the time of delivery.
 */
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Engine;

public class MessageTests
{
    sealed class Receiver : Behaviour
    {
        public readonly List<string> got = new();
        public void onReady(string arg) => got.Add(arg + "@" + Time.frameCount);
    }

    sealed class Sender : Behaviour
    {
        public Receiver? receiver;
        public bool deliveredInsideCall;
        protected override void Update()
        {
            // The send falls in frame 1, so Step(2), which runs frames 0 and 1, must end with
            // nothing heard; the third step delivers in frame 2.
            if (Time.frameCount != 1) return;
            world.SendMessage("ClientIdeMessage", "onReady", "hello");
            deliveredInsideCall = receiver!.got.Count > 0;
        }
    }

    [Fact]
    public void SendMessage_IsDeliveredInALaterFrame_NeverInsideTheSendingCall()
    {
        var t = new TestWorld();
        var r = t.Add<Receiver>("ClientIdeMessage");
        t.Add<Sender>("sender").receiver = r;
        t.Step(2);
        Assert.Empty(r.got);
        t.Step();
        Assert.Equal(new[] { "hello@2" }, r.got);
        Assert.False(t.World.Find("sender")!.GetComponent<Sender>()!.deliveredInsideCall);
    }

    [Fact]
    public void SendMessage_FromAnotherThread_ArrivesOnTheFrameLoop()
    {
        var t = new TestWorld();
        var r = t.Add<Receiver>("ClientIdeMessage");
        var native = new Thread(() => t.World.SendMessage("ClientIdeMessage", "onReady", "native"));
        native.Start();
        // Join makes sure the send has finished before the list is checked, so an empty list shows
        // queuing and not a slow thread.
        native.Join();
        Assert.Empty(r.got);
        t.Step();
        Assert.Equal(new[] { "native@0" }, r.got); // sent between frames: the next frame delivers it
    }

    [Theory]
    [InlineData(false, true)]  // a disabled behaviour still hears it
    [InlineData(true, false)]  // a hidden object does not
    public void SendMessage_ReachesDisabledBehaviours_ButNotHiddenObjects(bool hide, bool heard)
    {
        var t = new TestWorld();
        var r = t.Add<Receiver>("ClientIdeMessage");
        if (hide) r.gameObject.SetActive(false); else r.enabled = false;
        t.World.SendMessage("ClientIdeMessage", "onReady", "x");
        t.Step(2);
        Assert.Equal(heard, r.got.Count == 1);
    }
}
