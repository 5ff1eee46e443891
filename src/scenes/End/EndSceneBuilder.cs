using HouseEscape.Game.Escape;
using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.Content.Day;
using HouseEscape.Scenes.Content.GameOver;
using HouseEscape.Scenes.House;
using HouseEscape.Scenes.Menu;
using HouseEscape.Scenes.Sounds;

namespace HouseEscape.Scenes.End;

/// <summary>
/// "EndScene": the house seen from the road at night after the player got out by the front door. The first shot
/// looks back at the lit upstairs window where Vetla stands and turns to watch him go; the second, for the teddy
/// ending, looks through the nursery window at the teddy back in its cradle while the girl's picture fades. A
/// black screen fades in and out over them; the menu button comes up at the end.
/// </summary>
public static class EndSceneBuilder
{
    static readonly Vector3 HouseAt = new(0, 0, 14f);
    /// <summary>Seconds into the end scene when its music starts: the black screen is half lifted.</summary>
    public const float MusicCueSeconds = 1.5f;

    public static void Build(World world)
    {
        var b = new SceneBuilder(world, new HouseContext(world));
        var p = b.Palette;
        world.Render.fog = true;
        world.Render.fogEndDistance = 18f;
        world.Render.fogStartDistance = 0f;
        world.Render.ambientLight = new Color(0.08f, 0.09f, 0.13f, 1f);

        var root = b.Object("EndSceneRoot").transform;
        b.Box("Ground", root, new Vector3(0, -0.05f, 10), new Vector3(60, 0.1f, 60), p.Grass);
        b.Box("Road", root, new Vector3(0, 0.0f, 2), new Vector3(4, 0.02f, 24), p.Gravel);
        // The house: two storeys, a steep roof, the front door ajar and two lit windows upstairs.
        var house = b.Object("House", root, HouseAt).transform;
        b.Box("HouseWalls", house, new Vector3(0, 3f, 0), new Vector3(12, 6, 8), p.Plaster);
        b.Shape("HouseRoof", house, Primitive.Box, new Vector3(0, 7.2f, 0), new Vector3(12.4f, 0.3f, 6f), p.DarkWood, new Vector3(40, 0, 0));
        b.Shape("HouseRoof2", house, Primitive.Box, new Vector3(0, 7.2f, 0), new Vector3(12.4f, 0.3f, 6f), p.DarkWood, new Vector3(-40, 0, 0));
        b.Box("FrontDoor", house, new Vector3(0, 1.1f, -4.05f), new Vector3(1.2f, 2.2f, 0.1f), p.DarkWood, euler: new Vector3(0, 50, 0));
        var glow = p.LampGlow;
        b.Shape("WindowLeft", house, Primitive.Box, new Vector3(-3, 4.2f, -4.02f), new Vector3(1.4f, 1.4f, 0.05f), glow);
        b.Shape("WindowRight", house, Primitive.Box, new Vector3(3, 4.2f, -4.02f), new Vector3(1.4f, 1.4f, 0.05f), glow);
        b.Lamp("WindowLight", house, new Vector3(-3, 4.2f, -3.5f), new Color(1f, 0.75f, 0.45f), 2.2f, 8f);
        b.Lamp("NurseryLight", house, new Vector3(3, 4.2f, -3.5f), new Color(1f, 0.8f, 0.55f), 1.6f, 6f);
        b.Lamp("Moon", root, new Vector3(0, 30, -10), new Color(0.45f, 0.5f, 0.7f), 0.5f, 200f, LightType.Directional);
        foreach (var x in new[] { -14f, -9f, 9f, 15f })
        {
            b.Shape("TreeTrunk", root, Primitive.Cylinder, new Vector3(x, 2f, 8f), new Vector3(0.5f, 2f, 0.5f), p.Bark);
            b.Shape("TreeTop", root, Primitive.Sphere, new Vector3(x, 5f, 8f), new Vector3(3.5f, 4f, 3.5f), p.Leaves);
        }

        // Shot 1: Vetla at the left window, turning to the camera.
        // She stands on the little balcony against the lit glass, a dark figure in the window.
        b.Box("Balcony", house, new Vector3(-3, 2.65f, -4.5f), new Vector3(2.2f, 0.15f, 1.0f), p.DarkWood);
        b.Box("BalconyRail", house, new Vector3(-3, 3.2f, -4.98f), new Vector3(2.2f, 0.95f, 0.06f), p.DarkWood);
        var vetla1 = GameOverStaging.VetlaCopy(b, "vetla1", house, new Vector3(-3, 2.75f, -4.25f), 180f);
        vetla1.AddClips(
            Clips.Turn("VetlaMoveCamera", 1.5f, VetlaRig.Head, Vector3.Zero, new Vector3(-5, 25, 0), new Vector3(-10, 0, 0)),
            Clips.Turn("idle", 3f, VetlaRig.Spine, new Vector3(8, 0, 0), new Vector3(12, 0, 2), new Vector3(8, 0, 0)).Looping());
        // Practise: no Vetla at the window, the house simply dark and empty.
        var home = b.Inactive(b.Object("vetla3Home", house));
        b.Shape("EmptyWindow", home.transform, Primitive.Box, new Vector3(-3, 4.2f, -4.03f), new Vector3(1.4f, 1.4f, 0.05f), p.Glass);
        var cam1 = b.Inactive(GameOverStaging.Camera(b, "cam1", root, new Vector3(0.5f, 1.7f, -6f), HouseAt + new Vector3(-1.5f, 3.5f, 0), 50f));

        // Shot 2: on the porch, the teddy back in its cradle, the girl's picture hung by the door.
        var vetla2 = b.Inactive(b.Object("vetla2", house));
        b.Box("Porch", vetla2.transform, new Vector3(2, 0.1f, -5f), new Vector3(6f, 0.2f, 2f), p.Wood);
        var cradle = b.Object("Cradle", vetla2.transform, new Vector3(2.6f, 0.2f, -5f), new Vector3(0, 180, 0));
        b.Box("CradleBasket", cradle.transform, new Vector3(0, 0.3f, 0), new Vector3(0.9f, 0.4f, 0.5f), p.PaleWood);
        var teddy = DayProps.Teddy(b, "teddy", cradle.transform, new Vector3(0, 0.65f, 0));
        var gone = b.Object("vetla2Gone", vetla2.transform);
        GameOverStaging.VetlaCopy(b, "VetlaByCradle", gone.transform, new Vector3(4f, 0.2f, -4.6f), 20f);
        var goneTeddy = b.Inactive(b.Object("VetlaGoneTeddy", vetla2.transform));
        b.Box("EmptyCradleShadow", goneTeddy.transform, new Vector3(2.6f, 0.55f, -5f), new Vector3(0.8f, 0.05f, 0.45f), p.DarkWood);
        var nocria = b.Shape("nocriaTexture", vetla2.transform, Primitive.Box, new Vector3(1.2f, 1.6f, -4.03f), new Vector3(0.6f, 0.8f, 0.02f),
            p.Get("NocriaPicture", new Color(0.85f, 0.82f, 0.75f, 1f), shader: "Transparent/Diffuse"));
        b.Lamp("PorchLight", vetla2.transform, new Vector3(1.8f, 2.4f, -4.4f), new Color(1f, 0.7f, 0.45f), 0.7f, 4.5f);
        var cam2 = b.Inactive(GameOverStaging.Camera(b, "cam2", root, new Vector3(0.6f, 1.7f, 3.6f), HouseAt + new Vector3(2.6f, 1.0f, -5f), 50f));

        // Vetla's turn to the camera comes with the ending's last note; the music of relief starts as the black
        // lifts (playEndMusic, called by its cue clip).
        var sounds = b.Inactive(b.Object("EndSoundEffects", root));
        var src = SoundSources.Add(sounds, null, spatial: false, bank: SoundBank.Shared);
        src.clip = SoundBank.Shared.Get(SoundNames.EndSting);
        src.loop = false;
        src.playOnAwake = true;
        var music = b.Object("EndMusic", root);
        var musicSource = SoundSources.Add(music, null, spatial: false, bank: SoundBank.Shared);
        musicSource.clip = SoundBank.Shared.Get(SoundNames.EndMusic);
        musicSource.loop = true;
        musicSource.playOnAwake = false;
        music.AddComponent<playEndMusic>();
        var cue = music.AddClips(ClipBuilder.For("endMusicCue", MusicCueSeconds + 0.1f).Event(MusicCueSeconds, "play").Build());
        cue.clip = cue["endMusicCue"]!.clip;
        cue.playAutomatically = true;

        var canvas = UiKit.Canvas(world, "EndCanvas", 0);
        var text1 = UiKit.Text(world, "theEndText1", canvas.transform, new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(1100, 80),
            "You escaped the house. Do not look back.", 44, new Color(0.85f, 0.8f, 0.7f)).gameObject;
        text1.SetActive(false);
        var text2 = UiKit.Text(world, "theEndText2", canvas.transform, new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(1100, 80),
            "Practice done: you found the way out.", 44, new Color(0.85f, 0.8f, 0.7f)).gameObject;
        text2.SetActive(false);
        var black = UiKit.Stretched(world, "blackScreen", canvas.transform).gameObject.AddComponent<Image>();
        black.color = Color.black;
        black.raycastTarget = false;
        var menu = MenuScene.UiButton(world, "EndMenuButton", canvas.transform, new Vector2(0, -200), new Vector2(320, 90), "Menu");
        menu.SetActive(false);

        var end = b.Object("EndSceneController").AddComponent<startEndScene>();
        end.blackScreen = black;
        end.vetla1 = vetla1; end.vetla1Anim = vetla1; end.vetlaAnim = vetla1;
        end.vetla2 = vetla2; end.vetla2Gone = gone; end.VetlaGoneTeddy = goneTeddy; end.vetla3Home = home;
        end.teddy = teddy; end.cam1 = cam1; end.cam2 = cam2; end.soundEffects = sounds;
        end.nocriaTexture = nocria; end.fadeSpeed = 1f;
        end.theEndText1 = text1; end.theEndText2 = text2; end.menuButton = menu;
    }
}
