namespace HouseEscape.Game.Items;

// What the use targets of the house need from the ray's holder: their sounds and the pieces they change.
public partial class PickUp
{
    public AudioClip? klippKabel, taBortPlanka, doorLocked, safeDoordoorLocked, safeDoorOpen, vapenDoorOpen, hitCam,
        placeBattery, placebrunnsvev, placeMelon, drarIspak, meatPlate, vind2Dooropen, vind2Lockopen, skruva, fillSeed;

    /// <summary>The two alarm lamps at the exit door.</summary>
    public GameObject? LampaDoor1, LampaDoor2;
    /// <summary>The cut-cable models shown once a cable is cut, and the attic cable itself.</summary>
    public GameObject? avklipptKabel, avklipptKabelCellar, avklipptKabelVind, KabelVind;
    public GameObject? fan, fanCollider;
    /// <summary>The bar across the exit door, held by the hang lock.</summary>
    public GameObject? Bom;
    public GameObject? DdoorLock;
    /// <summary>Carries the door ray (<c>openDoors</c>): the garage port's lock is its flag.</summary>
    public GameObject? doorRayHolder;
    public GameObject? playhouseDoor;
    public GameObject? batteryOnPlace, batterySpak;
    public GameObject? kamera, kameraBroken, kameraSeeTrigger, galler, gallerColliders;
    public GameObject? giljoCutArea, melonInPlace, giljotin;
    public GameObject? kugg1inPlace, kugg2inPlace;
    public bool kugg1OK, kugg2OK;
    public GameObject? playHouseLucka;
    public GameObject? brunnsvevInPlace, brunnsvevsHolder;
    public GameObject? skruvPlatta, skruvPlattaOutside;
    public GameObject? topplockInPlace, carbatteryInPlace, sparkPlugInPlace, sparkPlugCable;
    public GameObject? spider, meatOnPlate, spiderTrigger;
    public GameObject? specialkeyLock, specialkeyDoor, specialkeyInPlace;
    public GameObject? secretWall, bookInPlace;
    public GameObject? VetlaStartPos;
    public GameObject? extremeLockOn, extremeLockOff;
    public GameObject? crow;
    public GameObject? prisonDoor;
}
