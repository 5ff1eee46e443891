using HouseEscape.Game.State;
using HouseEscape.Game.World;

namespace HouseEscape.Game.Creatures;

/// <summary>The rat's teeth: the player stepping on it is bitten (his view jerks, the red flash, a squeal
/// Vetla hears) and the rat runs on; Vetla or an arrow only startle it.</summary>
public class ratBite : Behaviour
{
    public GameObject? playerAnim;
    public Transform? noiseobject, noiseDropPoint;
    public GameObject? gameController;
    public ratController? ratController;
    public AudioClip? ratNoise, ratNoise2;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player"))
        {
            playerAnim?.GetComponent<HouseEscape.Engine.Animation>()?.Play("playerHurt");
            gameController?.GetComponent<playerInBeartrap>()?.playerStuck();
            var at = noiseDropPoint ?? transform;
            NoiseMarkers.Place(world, noiseobject, at.position, at.rotation, name);
            RunOn(ratNoise);
            world.Trace.Write(TraceEvents.Apparition, ("which", "rat"), ("state", "bite"), ("name", ratController?.name ?? name));
        }
        else if (other.CompareTag("arrow") || other.CompareTag("vetla"))
        {
            RunOn(ratNoise2);
            world.Trace.Write(TraceEvents.Apparition, ("which", "rat"), ("state", "run"), ("name", ratController?.name ?? name));
        }
    }

    void RunOn(AudioClip? clip)
    {
        if (ratController is not null) ratController.Waittimer = 100f;
        GetComponent<AudioSource>()?.PlayOneShot(clip, 1f);
    }
}
