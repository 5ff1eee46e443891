/*
 * Ties the house's doors, drawers and other moving objects to the animation clips that are looked
 * up on them by name. The lookup tests take objects by key or tag and check that the clip exists.
 * The motion tests play clips and check the motion name or the angle reached. Lookups share the
 * fixture's house, while tests that play a clip build their own house in a new TestWorld, so a
 * moved door cannot disturb the others.
 */
using HouseEscape.Tests.Fixtures;
using HouseEscape.Scenes.House;
using Anim = HouseEscape.Engine.Animation;

namespace HouseEscape.Tests.Scenes;

public sealed class HouseDoorTests : IClassFixture<HouseFixture>
{
    /// <summary>
    /// xUnit makes a new test class instance for each case but one fixture for the class, so tests
    /// must leave this house unchanged.
    /// </summary>
    readonly HouseFixture _f;
    public HouseDoorTests(HouseFixture f) => _f = f;

    /// <summary>Every reference the morning reset plays a clip on, with that clip.</summary>
    [Theory]
    [InlineData("door1", "InnerdoorClose_d2")] [InlineData("door2", "InnerdoorClose_d2")] [InlineData("door3", "InnerdoorClose_d2")] [InlineData("door4", "InnerdoorClose_d2")]
    [InlineData("door5", "SmallDoorOpen_d1")] [InlineData("door6", "SmallDoorOpen_d1")] [InlineData("door10", "SmallDoorOpen_d1")]
    [InlineData("door7", "Garde1Open_d1")] [InlineData("door8", "Garde1Open_d1")] [InlineData("door9", "Garde1Open_d1")]
    [InlineData("loda1", "Loda1Close")] [InlineData("loda2", "Loda1Close")] [InlineData("loda11", "Loda1Close")] [InlineData("loda12", "Loda1Close")]
    [InlineData("loda3", "Loda2Close")] [InlineData("loda4", "Loda2Close")] [InlineData("loda5", "Loda2Close")] [InlineData("loda6", "Loda2Close")]
    [InlineData("loda7", "Loda2Close")] [InlineData("loda8", "Loda2Close")] [InlineData("loda9", "Loda2Close")] [InlineData("loda10", "Loda2Close")]
    [InlineData("kylDoor", "KylClose")]
    [InlineData("kitchenDoor1", "KitchenDoor1Close")] [InlineData("kitchenDoor2", "KitchenDoor1Close")] [InlineData("kitchenDoor3", "KitchenDoor1Close")] [InlineData("kitchenDoor4", "KitchenDoor1Close")]
    [InlineData("kitchenDoor5", "KitchenDoor2Close")] [InlineData("kitchenDoor6", "KitchenDoor2Close")]
    [InlineData("vitrinDoor1", "VitrindoorVRLClose")] [InlineData("vitrinDoor2", "VitrindoorVRRClose")]
    [InlineData("vitrinDoor3", "VitrindoorHallLClose")] [InlineData("vitrinDoor4", "VitrindoorHallClose")]
    public void ResetReference_HasTheClipTheMorningPlays(string key, string clip)
        => Assert.NotNull(_f.House.Get(key).GetComponent<Anim>()!.GetClip(clip));

    /// <summary>The door ray's table: every object carrying a state tag has the clip the ray starts on it.</summary>
    [Theory]
    [InlineData("innerdoorClosed", "InnerdoorOpen_d2")] [InlineData("innerdoorLocked", "InnerdoorLocked_d2")] [InlineData("steeldoorLocked", "InnerdoorLocked_d2")]
    [InlineData("smalldoorClosed", "SmallDoorOpen_d1")] [InlineData("vitrindoorRclosed", "VitrindoorHallOpen")] [InlineData("vitrindoorLclosed", "VitrindoorHallLOpen")]
    [InlineData("vitrindoorVRLclosed", "VitrindoorVRLOpen")] [InlineData("vitrindoorVRRclosed", "VitrindoorVRROpen")] [InlineData("kylClosed", "KylOpen")]
    [InlineData("kitchenDoor1Closed", "KitchenDoor1Open")] [InlineData("kitchenDoor2Closed", "KitchenDoor2Open")] [InlineData("loda1Closed", "Loda1Open")]
    [InlineData("loda2Closed", "Loda2Open")] [InlineData("garde1Closed", "Garde1Open_d1")] [InlineData("bakluckaLocked", "bakluckaOpen")]
    [InlineData("motorhuvClosed", "motorhuvOpen")] [InlineData("microdoor", "MicroDoorOpen")] [InlineData("handskfack", "handskfackOpen")]
    [InlineData("burdoor", "BurDoorOpen")] [InlineData("gallerhole", "GallerHole")] [InlineData("bastubomUppe", "BastuBomNer")] [InlineData("bastuspakOff", "BastuSpakOn")]
    public void TaggedObjects_HaveTheClipTheDoorRayStarts(string tag, string clip)
    {
        var tagged = _f.House.Objects.Where(o => o.tag == tag).ToList();
        // Without this, a tag that no object carries would pass, since the loop below would have
        // nothing to check.
        Assert.NotEmpty(tagged);
        // An object with no Anim component fails here with its name and tag in the message,
        // instead of a null reference error.
        foreach (var o in tagged) Assert.True(o.GetComponent<Anim>()?.GetClip(clip) is not null, $"{o.name} ({tag}) lacks {clip}");
    }

    /// <summary>
    /// The first value is a label for the failure message; the second is the key the house is
    /// searched by. Car appears twice because it needs two different clips.
    /// </summary>
    [Theory]
    [InlineData("Giljotin", "giljotin", "giljotinOn")] [InlineData("Secret door", "secretDoor", "SecretDoorOpenLittle")] [InlineData("Bookshelf", "bokhylla", "BookShelfMove")]
    [InlineData("Painting lever", "tavelspak", "Tavelspak")] [InlineData("Port", "garageportAnimHolder", "garageportOpen")] [InlineData("Window", "window", "WindowOpenClose")]
    [InlineData("Prison", "prisonDoor", "prisondoorClose")] [InlineData("Car", "Car", "CarForward")] [InlineData("Car", "Car", "CarEscape")] [InlineData("Hatch", "SpiderLucka", "SpiderLuckaClose")]
    public void SpecialObject_HasItsClip(string what, string name, string clip)
        => Assert.True(_f.House.Get(name).GetComponent<Anim>()?.GetClip(clip) is not null, what);

    /// <summary>
    /// A clip is started under one name and must be reported as playing under another. The second
    /// name is not just the first without its suffix: on backDoor, InnerdoorOpen_d2 has to show as
    /// BackDoorOpen.
    /// </summary>
    [Theory]
    [InlineData("door1", "InnerdoorOpen_d2", "InnerdoorOpen")]
    [InlineData("door5", "SmallDoorOpen_d1", "SmallDoorOpen")]
    [InlineData("door7", "Garde1Close_1", "Garde1Close")]
    [InlineData("backDoor", "InnerdoorOpen_d2", "BackDoorOpen")]
    public void RayClip_ShowsAsTheMotionTheDoorWatches(string key, string rayClip, string motion)
    {
        var t = new TestWorld();
        var house = HouseBuilder.Build(t.World);
        var anim = house.Get(key).GetComponent<Anim>()!;
        anim.Play(rayClip);
        // The motion is asked for after one step, while the clip is still expected to be running.
        t.Step();
        Assert.True(anim.IsPlaying(motion));
    }

    [Theory]
    [InlineData("door1")]
    [InlineData("door3")]
    [InlineData("kylDoor")]
    [InlineData("cellarDoor")]
    public void InnerDoor_OpensByItsClipAndClosesBack(string key)
    {
        var t = new TestWorld();
        var house = HouseBuilder.Build(t.World);
        var door = house.Get(key);
        var anim = door.GetComponent<Anim>()!;
        var names = anim.ClipNames.ToList();
        // Takes the first clip of each sort, so the order of ClipNames decides when a door has
        // several. The match is case-sensitive, and First throws if a door lacks either one.
        string open = names.First(n => n.Contains("Open")), close = names.First(n => n.Contains("Close"));
        // Must be read before any clip plays, as both angles below are measured from this pose.
        var closed = door.transform.rotation;
        anim.Play(open);
        // The run has to outlast the opening clip; a shorter one would measure the door partway
        // through its swing.
        t.RunFor(1.5f);
        // The range allows for doors that do not stop at exactly 90 degrees, yet rejects one that
        // barely moved.
        Assert.InRange(Rot.Angle(closed, door.transform.rotation), 80f, 110f);
        anim.Play(close);
        t.RunFor(1.5f);
        // Closing is held to one degree, much tighter than opening, so a door that fails to return
        // to its starting pose is caught.
        Assert.InRange(Rot.Angle(closed, door.transform.rotation), 0f, 1f);
    }

    /// <summary>A closed door's leaf stands in its wall's doorway, not across the room.</summary>
    [Theory]
    [InlineData("door1", 8f, 4f)] [InlineData("door2", 8f, 12.8f)] [InlineData("door3", 14f, 1.4f)] [InlineData("door4", 18f, 8f)]
    [InlineData("door5", 22f, 12.5f)] [InlineData("backDoor", 19.5f, 16f)] [InlineData("cellarDoor", 12.1f, 15.2f)] [InlineData("atticDoor", 13.05f, 9f)]
    public void ClosedDoor_FillsItsDoorway(string key, float x, float z)
    {
        var c = _f.House.Get(key).GetComponent<BoxCollider>()!;
        // The collider's centre is local to the door, so it is turned into a world point first.
        // The transform's own position would differ from it wherever that centre is not zero.
        var center = c.transform.TransformPoint(c.center);
        // For door1 the centre must lie between 7.8 and 8.2 in x and between 3.8 and 4.2 in z.
        // Height is not checked.
        Assert.InRange(center.X, x - 0.2f, x + 0.2f);
        Assert.InRange(center.Z, z - 0.2f, z + 0.2f);
    }
}
