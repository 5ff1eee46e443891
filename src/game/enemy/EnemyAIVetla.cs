namespace HouseEscape.Game.Enemy;

/// <summary>Vetla's brain: where she walks, how fast, which clip plays, when she searches, hunts, checks a
/// hiding place or catches the player. Other behaviours steer her only through these fields and a few
/// operations. One file per concern; <c>EnemyAIVetla.Step.cs</c> holds the order of a physics step and the
/// places where the hunt, hits, doors and sauna plug in.</summary>
public partial class EnemyAIVetla : Behaviour
{
    // ---- navigation and patrol ----
    public NavMeshAgent? navComponent;
    public Transform? target;
    public Transform? nav1, nav2, nav3, nav4, nav5, nav6, nav7, nav8, nav9, nav10, nav11, nav12, nav13, nav14, nav15, nav16;
    /// <summary>The last random draw, 1 … 32; waypoint k answers draws 2k−1 and 2k.</summary>
    public float number;
    public float distanceWaypoint;
    public bool waypointStart = true;
    public bool waypointStop;
    public float timer;
    public float safeTimer;
    public bool resetSafeTimer;
    /// <summary>Turning rate, radians per second.</summary>
    public float speed = 3f;
    public float vetlasVarSpeed = 4.3f;
    public float vetlasAnimSpeed = 2f;
    public GameObject[] NPoints = Array.Empty<GameObject>();

    // ---- hearing and searching ----
    public bool vetlaHearObject;
    public bool startTimerSearch;
    public bool VetlaSearching;
    public float timerSearch;

    // ---- sight and hunting ----
    public bool seePlayer;
    public bool seePlayerTimer;
    public float timerSee;
    public bool huntPlayer;
    public bool vetlaIsFollow;
    public bool playerNearVetla;
    public bool VetlaGonnaSmack;
    public float distance;
    public float attackDistance = 4f;
    public bool seeStairs;
    public bool playerGetCaught;
    public bool attackingPlayer;
    public bool playerFallDeath;
    public bool dontHitPlayer;
    public bool playerCaughtLastTime;
    public bool playerHiding;
    public bool playerInHole;
    public bool playerHidingUnderBed;
    public bool hidingUnderBed1, hidingUnderBed2, hidingUnderBed3;
    public bool playerHidingInCoffin;
    public bool hidingInCoffin4;
    public bool playerHidingInCoffinBackyard;
    public bool hidingInCoffinBY;
    public bool playerHidingInCar;
    public bool hidingInCar;
    public bool vetlaStandBesideCar;
    public bool vetlaLookUnderBed;
    public float timerBed;
    public bool soundPlaying;
    public bool playerStartCar;
    public bool playerInPrison;
    public bool prisondoorClosed;
    public Transform? bedtargetTemp1, bedtargetTemp2, bedtargetTemp3, coffintargetTemp4, coffintargetTempBY, cartargetTemp;

    // ---- hits and stuns ----
    public bool hitByArrow;
    public bool hitByGun;
    public bool hitByCar;
    public bool hitByPepper;
    public bool hitByPepperStart;
    public bool freeze;
    public bool bastuKilled;
    public bool ragdollSpawn;
    public float blindTimer = 30f;
    public bool vetlaPepperReact;
    public Transform? vetlaRagdoll, vetlaForceRagdoll, vetlaFreezedoll;
    public GameObject? vetlaDisaper;
    public GameObject? vetlaGoneNormalText1, vetlaGoneEasyText1, vetlaGoneHardText1, vetlaGoneExtremeText1;
    public GameObject? vetlaGoneEasyShotText, vetlaGoneNormalShotText, vetlaGoneHardShotText, vetlaGoneExtremeShotText;

    // ---- doors, sauna and prison ----
    public bool vetlaSeeDoor;
    public bool vetlaSeeLockedDoor;
    public bool stopSeeLockedDoor;
    public float seeClosedDoorTimer;
    public bool vetlaInBastu;
    public bool bastuswitchOn;
    public bool bastuBomNere;
    public bool bastuTimeOff;
    public float bastuTimer = 15f;
    public float bastuDoorTimer = 20f;
    public bool StartbastuSafeTimer;
    public float bastuSafeTimer;
    public GameObject? bastuDoor, bastuBom;
    public NavMeshObstacle? bastuDoorCarv;

    // ---- anger and music ----
    public bool playerHaveTeddy;
    public bool spiderIsDead;
    public GameObject? vetlaEyeColor;
    public bool vetlaEyeColorTimerOn;
    public float vetlaEyeColorTimer;
    public GameObject? teddyMusicHolder;
    public GameObject? VetlaHuntMusicHolder;
    fadeUpDownVetlaHunt? HuntMusic => VetlaHuntMusicHolder?.GetComponent<fadeUpDownVetlaHunt>();

    // ---- bear traps ----
    public Transform? bearTrap, bearTrapOrganic, bearTrapSP;
    public bool droppingBeartrap;

    // ---- other scene references ----
    public GameObject? vetlaEye;
    public GameObject? vetlaLock;
    public GameObject? animationHolder;
    public GameObject? doorRay;
    public GameObject? checkGround;
    public GameObject? gameController;
    public Transform? player;
    public GameObject? Player;
    public Transform? playerPos;
    public GameObject? Spider;
    public GameObject? vetlaSounds;
    public GameObject? playerSounds;
    public GameObject? soundHolder1, soundHolder2, soundHolder3;
    public GameObject? bedCam1, bedCam2, bedCam3;
    public GameObject? coffinHead1, coffinHead2, carHead;
    public Transform? PlayerCoffinPos, PlayerCoffinBYPos, PlayerCarPos;
    public Transform? coffinLock, coffinLockBY;
    public GameObject? allBedButtons, optionButton, playerHukaKnapp, playerHukaKnappParent;
    public GameObject? startCarButton, forwardButton, reverseButton;
    public GameObject? engineOnSound, engineOffSound, engineStartSound;
    public GameObject? ObjectHolder;
    public GameObject? vetlaCloseTrigger;
}
