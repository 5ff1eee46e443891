#pragma warning disable CS8981 // the design names this class in lower case
using HouseEscape.Game.Doors;
using HouseEscape.Game.Items;

namespace HouseEscape.Game.World;

/// <summary>The pressure plate by the old shed: standing on it slides the shed's door open, stepping off lets
/// it shut. An item left lying on the plate keeps it pressed, so the door stays open without the player.</summary>
public class tryckplatta : Behaviour
{
    public GameObject? slideDoor;
    public bool ironKlumpOnPlace;
    /// <summary>Carries the <see cref="haveObjects"/> told whether the player stands here.</summary>
    public GameObject? standOnPlatta;
    public AudioClip? tryckplattaLjud;
    public GameObject? soundHolder;
    public bool playerStandOnPlatta;
    readonly HashSet<Collider> _items = new();

    doorSlide? Door => slideDoor?.GetComponent<doorSlide>();

    protected override void Update()
    {
        // A carried item is destroyed or moved away without leaving the trigger: forget it then.
        _items.RemoveWhere(static c => c.IsDestroyed || c.gameObject.IsDestroyed || !c.gameObject.activeInHierarchy || !c.enabled);
        bool weighed = _items.Count > 0;
        if (weighed != ironKlumpOnPlace)
        {
            ironKlumpOnPlace = weighed;
            if (!weighed && !playerStandOnPlatta && Door is { } d) { d.plattaTryck = false; Slide(); }
            else if (weighed && !playerStandOnPlatta) { Click(); Slide(); }
        }
        if (ironKlumpOnPlace && Door is { } door) door.plattaTryck = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player"))
        {
            playerStandOnPlatta = true;
            if (ironKlumpOnPlace) return;
            Standing(true);
            if (Door is { } d) d.plattaTryck = true;
            Click();
            Slide();
            return;
        }
        // What the player carries in his hand does not weigh the plate down.
        if (BearTrap.ItemTags.Contains(other.tag) && !other.transform.root.CompareTag("Player")) _items.Add(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player"))
        {
            playerStandOnPlatta = false;
            if (ironKlumpOnPlace) return;
            Standing(false);
            if (Door is { } d) d.plattaTryck = false;
            Slide();
            return;
        }
        _items.Remove(other);
    }

    void Standing(bool on)
    {
        if (standOnPlatta?.GetComponent<haveObjects>() is { } have) have.playerStandOnPlatta = on;
    }

    void Click()
    {
        if (tryckplattaLjud is not null) GetComponent<AudioSource>()?.PlayOneShot(tryckplattaLjud, 1f);
    }

    void Slide() => soundHolder?.GetComponent<doorSlide>()?.StartSound();
}
