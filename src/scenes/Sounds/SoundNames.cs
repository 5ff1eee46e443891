namespace HouseEscape.Scenes.Sounds;

/// <summary>Every clip the game plays, by name. Each name is made by the sound bank; the summary says what
/// it is and which fields or operations of the behaviours use it. Names with several takes
/// (<see cref="SoundInfo.Variants"/>) are fetched as a list.</summary>
public static class SoundNames
{
    // ---- floors and the player ----
    /// <summary>The player's step on the old wooden floors (`Footsteps.footstepConcrete`).</summary>
    public const string FootstepWood = "footstepWood";
    /// <summary>A step on a floor that sticks and squelches, for nightmare mode (`footstepConcreteSticky`).</summary>
    public const string FootstepWoodSticky = "footstepWoodSticky";
    /// <summary>A step on the gravel of the yard (`footstepGrus`).</summary>
    public const string FootstepGravel = "footstepGravel";
    /// <summary>A step in shallow water (`footstepWater`).</summary>
    public const string FootstepWater = "footstepWater";
    /// <summary>A loose floorboard groaning under a foot (`VetlaHear.PlayerLjud`).</summary>
    public const string CreakingBoard = "creakingBoard";
    /// <summary>Clothes rustling as the player crouches (`soundEffects.hukaSig`).</summary>
    public const string Crouch = "crouch";
    /// <summary>Rustle and knee creak of standing up (`soundEffects.stand`).</summary>
    public const string StandUp = "standUp";
    /// <summary>Sliding under a bed: cloth on boards and a spring twang (`soundEffects.bedNer`).</summary>
    public const string UnderBed = "underBed";
    /// <summary>Crawling out from under a bed (`soundEffects.bedUpp`).</summary>
    public const string FromBed = "fromBed";
    /// <summary>Waking: bed springs and bare feet on the floor (`kliverUrBedLjud`).</summary>
    public const string ClimbOutOfBed = "climbOutOfBed";
    /// <summary>Lying down in a coffin, its lid creaking shut (`soundEffects.inCoffin`).</summary>
    public const string CoffinIn = "coffinIn";
    /// <summary>Pushing a coffin lid open and climbing out (`soundEffects.OutCoffin`).</summary>
    public const string CoffinOut = "coffinOut";
    /// <summary>A body landing hard on the floor after a fall (`soundEffects.landSound`, `GameOverScene4.playerLand`).</summary>
    public const string PlayerLand = "playerLand";
    /// <summary>Landing on the ground outside (`soundEffects.landBRSound`).</summary>
    public const string PlayerLandYard = "playerLandYard";
    /// <summary>Boards splintering as the floor gives way (`soundEffects.fallFloor`).</summary>
    public const string FallThroughFloor = "fallThroughFloor";
    /// <summary>Rushing air while falling (`playerFallingSound.fallWindSound`).</summary>
    public const string FallWind = "fallWind";
    /// <summary>A heavy blow to the player (`soundEffects.playerHit`, `GameOverScene4.smack`).</summary>
    public const string PlayerHit = "playerHit";
    /// <summary>A hand caught in a spinning fan (`openDoors.fingerFan`).</summary>
    public const string FingerFan = "fingerFan";

    // ---- doors and furniture ----
    /// <summary>An inner door: latch, then a long hinge creak (`doorOpen`).</summary>
    public const string DoorOpen = "doorOpen";
    /// <summary>An inner door swinging shut and latching (`doorClose`).</summary>
    public const string DoorClose = "doorClose";
    /// <summary>Rattling the handle of a locked door (`doorLockedLjud`, `doorLocked`).</summary>
    public const string DoorLocked = "doorLocked";
    /// <summary>A key turning and the bolt giving (`doorUnLockedLjud`).</summary>
    public const string DoorUnlocked = "doorUnlocked";
    /// <summary>A cupboard, wardrobe or cabinet door opening (`doorLjud`).</summary>
    public const string CupboardOpen = "cupboardOpen";
    /// <summary>A cupboard door knocking shut (`doorLjud2`).</summary>
    public const string CupboardClose = "cupboardClose";
    /// <summary>A wooden drawer sliding out (`LodaUt`).</summary>
    public const string DrawerOut = "drawerOut";
    /// <summary>A wooden drawer pushed in with a bump (`LodaIn`).</summary>
    public const string DrawerIn = "drawerIn";
    /// <summary>A door broken off its hinges (`OpenCloseDoorV.doorDeadLjud`).</summary>
    public const string DoorSmashed = "doorSmashed";
    /// <summary>The front door: bolts sliding back and the heavy door swinging out (`soundEffects.exitDoorOpen`).</summary>
    public const string ExitDoorOpen = "exitDoorOpen";
    /// <summary>A steel door that will not give (`safeDoordoorLocked`).</summary>
    public const string SafeDoorLocked = "safeDoorLocked";
    /// <summary>A heavy steel door swinging open (`safeDoorOpen`).</summary>
    public const string SafeDoorOpen = "safeDoorOpen";
    /// <summary>The weapon cabinet unlocking and opening (`vapenDoorOpen`).</summary>
    public const string WeaponCabinetOpen = "weaponCabinetOpen";
    /// <summary>The upper attic door creaking open (`vind2Dooropen`).</summary>
    public const string AtticDoorOpen = "atticDoorOpen";
    /// <summary>The special lock clicking open (`vind2Lockopen`).</summary>
    public const string AtticLockOpen = "atticLockOpen";
    /// <summary>A hidden door or wall grinding aside (`openSecretDoorTrigger.doorljud`, `secretDoorButton`).</summary>
    public const string SecretDoor = "secretDoor";
    /// <summary>The garage port rolling up on rattling rails (`garagePortSound`).</summary>
    public const string GaragePort = "garagePort";
    /// <summary>A car boot or bonnet that is locked (`bakluckaLocked`).</summary>
    public const string CarBootLocked = "carBootLocked";
    /// <summary>A bent car door grinding (`brokenCarDoor`).</summary>
    public const string BrokenCarDoor = "brokenCarDoor";
    /// <summary>A small appliance door clicking open (`microDoor`).</summary>
    public const string MicrowaveDoor = "microwaveDoor";
    /// <summary>A heavy sliding door running on its track (`doorSlide`).</summary>
    public const string SlidingDoor = "slidingDoor";
    /// <summary>A loaded bookshelf scraping aside (`bokhyllaLjud`).</summary>
    public const string BookshelfMove = "bookshelfMove";
    /// <summary>A wooden beam dropping into its brackets (`bastuBomNer`).</summary>
    public const string SaunaBeamDown = "saunaBeamDown";
    /// <summary>A small wire cage door squeaking (`burDoor`).</summary>
    public const string CageDoor = "cageDoor";
    /// <summary>Iron bars dragged over stone (`moveGaller`).</summary>
    public const string MoveBars = "moveBars";
    /// <summary>A wooden hatch slamming down (`luckaFaller`).</summary>
    public const string HatchFalls = "hatchFalls";
    /// <summary>An old light switch or lever clicking (`switchOnOff`).</summary>
    public const string SwitchClick = "switchClick";
    /// <summary>A stone plate sinking with a click (`tryckplattaLjud`).</summary>
    public const string PressurePlate = "pressurePlate";

    // ---- items ----
    /// <summary>Picking up an object (`plockaUppObject`).</summary>
    public const string PickUp = "pickUp";
    /// <summary>Keys jingling as they are taken (`plockaUppNyckel`).</summary>
    public const string PickUpKey = "pickUpKey";
    /// <summary>Lifting the crossbow: wood and string (`plockaUppCrossbow`).</summary>
    public const string PickUpCrossbow = "pickUpCrossbow";
    /// <summary>A soft toy taken, with a faint music-box note (`pickUpTeddy`).</summary>
    public const string PickUpTeddy = "pickUpTeddy";
    /// <summary>A half-full metal can sloshing (`pickUpGascan`).</summary>
    public const string PickUpGascan = "pickUpGascan";
    /// <summary>Lifting a loaded shotgun (`soundEffects.pickUpLoaded`).</summary>
    public const string PickUpLoaded = "pickUpLoaded";
    /// <summary>Setting something down in front of the player.</summary>
    public const string Drop = "drop";
    /// <summary>A loose object landing on the floor: the noise Vetla hears (`ObjectLjud` of falling objects).</summary>
    public const string ObjectLand = "objectLand";
    /// <summary>A vase or plate shattering on the floor.</summary>
    public const string ObjectBreak = "objectBreak";
    /// <summary>Pliers snipping a cable or a padlock shackle (`klippKabel`).</summary>
    public const string CableCut = "cableCut";
    /// <summary>A nailed plank wrenched off (`taBortPlanka`).</summary>
    public const string PlankTornOff = "plankTornOff";
    /// <summary>A camera lens smashed (`hitCam`).</summary>
    public const string CameraHit = "cameraHit";
    /// <summary>A battery clicking into its holder (`placeBattery`).</summary>
    public const string PlaceBattery = "placeBattery";
    /// <summary>A crank or cog fitted on its shaft (`placebrunnsvev`).</summary>
    public const string PlaceCrank = "placeCrank";
    /// <summary>A melon set down (`placeMelon`).</summary>
    public const string PlaceMelon = "placeMelon";
    /// <summary>A car part fitted or a lever pulled (`drarIspak`).</summary>
    public const string PartFitted = "partFitted";
    /// <summary>Raw meat slapped on a plate (`meatPlate`).</summary>
    public const string MeatPlate = "meatPlate";
    /// <summary>A screwdriver turning a stiff screw (`skruva`).</summary>
    public const string Screwing = "screwing";
    /// <summary>Bird seed poured on a plate (`fillSeed`).</summary>
    public const string FillSeed = "fillSeed";
    /// <summary>A painting piece set in its frame (`soundEffects.placeTavelbit`).</summary>
    public const string PlacePicturePiece = "placePicturePiece";
    /// <summary>A shell pushed in and the gun snapped shut (`soundEffects.shotgunLoad`).</summary>
    public const string ShotgunLoad = "shotgunLoad";
    /// <summary>The dry click of an empty gun (`soundEffects.shotgunEmpty`).</summary>
    public const string ShotgunEmpty = "shotgunEmpty";
    /// <summary>A shotgun blast in a room (`soundEffects.gunShot`).</summary>
    public const string GunShot = "gunShot";
    /// <summary>A crossbow string released, the bolt hissing off (`soundEffects.crossbowShoot`).</summary>
    public const string CrossbowShoot = "crossbowShoot";
    /// <summary>The crossbow drawn back over its ratchet (`soundEffects.crossbowLoad`).</summary>
    public const string CrossbowLoad = "crossbowLoad";
    /// <summary>The hiss of a spray can (`sprayPepper` sound object).</summary>
    public const string PepperSpray = "pepperSpray";
    /// <summary>A button on a remote and its beep (`soundEffects.remoteSound`).</summary>
    public const string RemoteClick = "remoteClick";
    /// <summary>An old clock striking (`klockaRinger.klockljud`).</summary>
    public const string ClockRing = "clockRing";
    /// <summary>A well winch turning, its ratchet ticking (`vevarBrunnLjud.vevLjud`).</summary>
    public const string WinchCrank = "winchCrank";
    /// <summary>A rusty lock shifting in the tunnel (`moveTunnellock.ObjectLjud`).</summary>
    public const string TunnelLockMove = "tunnelLockMove";
    /// <summary>A blade sliding down its frame (`giljotinLjud`).</summary>
    public const string Guillotine = "guillotine";
    /// <summary>The blade chopping through a melon (`giljotinTrigger.ObjectLjud`).</summary>
    public const string MelonChop = "melonChop";
    /// <summary>Something falling into water (`plaskLjudTrigger.plaskljud`).</summary>
    public const string Splash = "splash";
    /// <summary>The gas can blowing up: a deep boom and a roar of flame (`explode`'s explosion).</summary>
    public const string Explosion = "explosion";
    /// <summary>A frozen figure bursting into shards (`VetlaBreak.crashLjud`).</summary>
    public const string StatueShatter = "statueShatter";
    /// <summary>A limp body hitting the floorboards (`ragdollFallSound`).</summary>
    public const string BodyFall = "bodyFall";
    /// <summary>Ice cracking underfoot (`deactivateIceBreakSound.iceBreak`).</summary>
    public const string IceBreak = "iceBreak";
    /// <summary>A record player starting, warped and wrong (`playSkiva.scarySound`).</summary>
    public const string ScaryRecord = "scaryRecord";
    /// <summary>A mannequin's head turning with a creak (`soundEffects.manakin`).</summary>
    public const string Mannequin = "mannequin";

    // ---- vetla ----
    /// <summary>Vetla's heavy, slow step on wood (`VetlaFootstep.footstepVetla`).</summary>
    public const string VetlaFootstep = "vetlaFootstep";
    /// <summary>Vetla's step on gravel (`footstepGrusVetla`).</summary>
    public const string VetlaFootstepGravel = "vetlaFootstepGravel";
    /// <summary>Vetla muttering to herself, an old cracked voice (`VetlaSounds.Glaugh`).</summary>
    public const string VetlaVoice = "vetlaVoice";
    /// <summary>Vetla's cackle (`VetlaSounds.skratt`).</summary>
    public const string VetlaLaugh = "vetlaLaugh";
    /// <summary>Vetla's growl over the fallen player (`GameOverScene4.VetlaSound`).</summary>
    public const string VetlaGameOver = "vetlaGameOver";
    /// <summary>A body collapsing on the boards (`ragdollFallSound.ObjectLjud`).</summary>
    public const string RagdollFall = "ragdollFall";
    /// <summary>A frozen figure shattering (`crashLjud`).</summary>
    public const string StatueCrash = "statueCrash";

    // ---- stings ----
    /// <summary>The hit when Vetla catches the player (`soundEffects.PCaught`).</summary>
    public const string CaptureSting = "captureSting";
    /// <summary>The extra nightmare layer played with the capture hit (`PCaughtNightmare`).</summary>
    public const string CaptureStingNightmare = "captureStingNightmare";
    /// <summary>The toll under a day's caption (`SoundEffectsPlayerInBed.startText`).</summary>
    public const string Caption = "caption";
    /// <summary>The last note of an ending (`endSound.playerEnd`).</summary>
    public const string EndSting = "endSting";

    // ---- traps ----
    /// <summary>A bear trap's jaws slamming shut (`ButtonClicks.bearTrap`).</summary>
    public const string BearTrapSnap = "bearTrapSnap";
    /// <summary>A set trap clanking down on the floor (`BeartrapOnFloor`).</summary>
    public const string BearTrapOnFloor = "bearTrapOnFloor";

    // ---- car ----
    /// <summary>The starter cranking and the old engine catching (`engineStartSound`).</summary>
    public const string EngineStart = "engineStart";
    /// <summary>The engine idling (`engineOnSound`).</summary>
    public const string EngineIdle = "engineIdle";
    /// <summary>The engine pulling the car forward (`carForwardSound`).</summary>
    public const string EngineDrive = "engineDrive";
    /// <summary>The engine whining in reverse (`carReverseSound1`).</summary>
    public const string EngineReverse = "engineReverse";
    /// <summary>The engine dying (`engineOffSound`).</summary>
    public const string EngineOff = "engineOff";
    /// <summary>The car smashing through the garage wall (`frontCrashSound`, `backCrashSound`).</summary>
    public const string CarCrash = "carCrash";
    /// <summary>A car door opening and thunking shut (`soundEffects.inCar`, `outCar`).</summary>
    public const string CarDoor = "carDoor";

    // ---- creatures ----
    /// <summary>The spider's dry chitter (`spiderSoundEffects.spiderSee`).</summary>
    public const string SpiderSee = "spiderSee";
    /// <summary>The spider's hissing lunge (`SpiderAttack`).</summary>
    public const string SpiderAttack = "spiderAttack";
    /// <summary>The spider crushed (`SpiderDie`).</summary>
    public const string SpiderDie = "spiderDie";
    /// <summary>A crow's harsh caw and wing beats (`crowAttack`).</summary>
    public const string CrowCaw = "crowCaw";
    /// <summary>A startled crow bursting out (`crowShootLjud`).</summary>
    public const string CrowFlutter = "crowFlutter";
    /// <summary>A rat squeaking (`ratNoise`, `ratNoise2`).</summary>
    public const string RatSqueak = "ratSqueak";
    /// <summary>A flock of bats bursting up from the rafters and away, for as long as they fly.</summary>
    public const string BatWings = "batWings";
    /// <summary>The second pursuer's shuffling steps (`maniacFootstepsWalk`).</summary>
    public const string StalkerSteps = "stalkerSteps";
    /// <summary>Her running steps (`maniacFootstepsFollow`).</summary>
    public const string StalkerStepsFast = "stalkerStepsFast";
    /// <summary>Her slow rasping breath (`maniacBreath.breathSlow`).</summary>
    public const string StalkerBreathSlow = "stalkerBreathSlow";
    /// <summary>Her fast breath on the hunt (`breathFast`).</summary>
    public const string StalkerBreathFast = "stalkerBreathFast";
    /// <summary>Her groan when hurt (`hurt`, `soundEffects2.pain`).</summary>
    public const string StalkerHurt = "stalkerHurt";
    /// <summary>Ice closing over her (`freezed`).</summary>
    public const string StalkerFrozen = "stalkerFrozen";
    /// <summary>Her scream on seeing the player (`maniacScream.seePlayerSound`, `scream`).</summary>
    public const string StalkerScream = "stalkerScream";
    /// <summary>A blade swung and striking (`hitSword`, `soundEffects2.sword`).</summary>
    public const string SwordHit = "swordHit";
    /// <summary>Her death cry (`soundEffects2.die`).</summary>
    public const string StalkerDie = "stalkerDie";

    // ---- music ----
    /// <summary>The menu: a slow, sad piano over a low drone.</summary>
    public const string MenuMusic = "menuMusic";
    /// <summary>The house by day: sparse low notes and a breathing drone (`fadeMusic`).</summary>
    public const string DayMusic = "dayMusic";
    /// <summary>The day in nightmare mode: the same house, detuned and wrong (`musicHolderNightmare`).</summary>
    public const string DayMusicNightmare = "dayMusicNightmare";
    /// <summary>The hunt: a driving low pulse and stabs (`VetlaHuntMusicHolder`, `FadeHuntMusic.huntingMusic`).</summary>
    public const string HuntMusic = "huntMusic";
    /// <summary>The teddy bear's music box lullaby, slightly out of tune (`fadeUpDownTeddyMusic`).</summary>
    public const string TeddyMusic = "teddyMusic";
    /// <summary>The car escape: urgent strings over drums (`escapeMusic`).</summary>
    public const string EscapeMusic = "escapeMusic";
    /// <summary>The end scene: open, tired relief (`playEndMusic`).</summary>
    public const string EndMusic = "endMusic";

    // ---- ambience ----
    /// <summary>Inside the house: room tone, a far hum and the odd settling creak (`backgroundSound`).</summary>
    public const string HouseAmbience = "houseAmbience";
    /// <summary>Outside at night: low wind and a distant owl (`FadeNightSound`).</summary>
    public const string NightAmbience = "nightAmbience";
    /// <summary>The forest edge: wind through the trees (`triggerForestSound`).</summary>
    public const string ForestAmbience = "forestAmbience";
    /// <summary>Crickets in the grass (`fadecrickers`).</summary>
    public const string Crickets = "crickets";
    /// <summary>Rain on the roof and windows.</summary>
    public const string Rain = "rain";
    /// <summary>A cold wind (`GameOverScene4.vindSound`).</summary>
    public const string Wind = "wind";

    // ---- interface ----
    /// <summary>A button press (`knappLjud`, `ButtonClicks.buttonclick`).</summary>
    public const string ButtonClick = "buttonClick";
    /// <summary>The maker's splash: a low swell, a burst of static on the logo's glitch and a fading bell (`splashScreenStart.sound2`).</summary>
    public const string SplashSting = "splashSting";

    /// <summary>The whole catalogue, in the order above.</summary>
    public static readonly IReadOnlyList<SoundInfo> All = new SoundInfo[]
    {
        new(FootstepWood, "The player's step on the old wooden floors (`Footsteps.footstepConcrete`).", Variants: 4),
        new(FootstepWoodSticky, "A step on a floor that sticks and squelches, for nightmare mode (`footstepConcreteSticky`).", Variants: 4),
        new(FootstepGravel, "A step on the gravel of the yard (`footstepGrus`).", Variants: 4),
        new(FootstepWater, "A step in shallow water (`footstepWater`).", Variants: 4),
        new(CreakingBoard, "A loose floorboard groaning under a foot (`VetlaHear.PlayerLjud`).", Variants: 3),
        new(Crouch, "Clothes rustling as the player crouches (`soundEffects.hukaSig`)."),
        new(StandUp, "Rustle and knee creak of standing up (`soundEffects.stand`)."),
        new(UnderBed, "Sliding under a bed: cloth on boards and a spring twang (`soundEffects.bedNer`)."),
        new(FromBed, "Crawling out from under a bed (`soundEffects.bedUpp`)."),
        new(ClimbOutOfBed, "Waking: bed springs and bare feet on the floor (`kliverUrBedLjud`)."),
        new(CoffinIn, "Lying down in a coffin, its lid creaking shut (`soundEffects.inCoffin`)."),
        new(CoffinOut, "Pushing a coffin lid open and climbing out (`soundEffects.OutCoffin`)."),
        new(PlayerLand, "A body landing hard on the floor after a fall (`soundEffects.landSound`, `GameOverScene4.playerLand`)."),
        new(PlayerLandYard, "Landing on the ground outside (`soundEffects.landBRSound`)."),
        new(FallThroughFloor, "Boards splintering as the floor gives way (`soundEffects.fallFloor`)."),
        new(FallWind, "Rushing air while falling (`playerFallingSound.fallWindSound`).", Loop: true),
        new(PlayerHit, "A heavy blow to the player (`soundEffects.playerHit`, `GameOverScene4.smack`)."),
        new(FingerFan, "A hand caught in a spinning fan (`openDoors.fingerFan`)."),
        new(DoorOpen, "An inner door: latch, then a long hinge creak (`doorOpen`)."),
        new(DoorClose, "An inner door swinging shut and latching (`doorClose`)."),
        new(DoorLocked, "Rattling the handle of a locked door (`doorLockedLjud`, `doorLocked`)."),
        new(DoorUnlocked, "A key turning and the bolt giving (`doorUnLockedLjud`)."),
        new(CupboardOpen, "A cupboard, wardrobe or cabinet door opening (`doorLjud`)."),
        new(CupboardClose, "A cupboard door knocking shut (`doorLjud2`)."),
        new(DrawerOut, "A wooden drawer sliding out (`LodaUt`)."),
        new(DrawerIn, "A wooden drawer pushed in with a bump (`LodaIn`)."),
        new(DoorSmashed, "A door broken off its hinges (`OpenCloseDoorV.doorDeadLjud`)."),
        new(ExitDoorOpen, "The front door: bolts sliding back and the heavy door swinging out (`soundEffects.exitDoorOpen`)."),
        new(SafeDoorLocked, "A steel door that will not give (`safeDoordoorLocked`)."),
        new(SafeDoorOpen, "A heavy steel door swinging open (`safeDoorOpen`)."),
        new(WeaponCabinetOpen, "The weapon cabinet unlocking and opening (`vapenDoorOpen`)."),
        new(AtticDoorOpen, "The upper attic door creaking open (`vind2Dooropen`)."),
        new(AtticLockOpen, "The special lock clicking open (`vind2Lockopen`)."),
        new(SecretDoor, "A hidden door or wall grinding aside (`openSecretDoorTrigger.doorljud`, `secretDoorButton`)."),
        new(GaragePort, "The garage port rolling up on rattling rails (`garagePortSound`)."),
        new(CarBootLocked, "A car boot or bonnet that is locked (`bakluckaLocked`)."),
        new(BrokenCarDoor, "A bent car door grinding (`brokenCarDoor`)."),
        new(MicrowaveDoor, "A small appliance door clicking open (`microDoor`)."),
        new(SlidingDoor, "A heavy sliding door running on its track (`doorSlide`)."),
        new(BookshelfMove, "A loaded bookshelf scraping aside (`bokhyllaLjud`)."),
        new(SaunaBeamDown, "A wooden beam dropping into its brackets (`bastuBomNer`)."),
        new(CageDoor, "A small wire cage door squeaking (`burDoor`)."),
        new(MoveBars, "Iron bars dragged over stone (`moveGaller`)."),
        new(HatchFalls, "A wooden hatch slamming down (`luckaFaller`)."),
        new(SwitchClick, "An old light switch or lever clicking (`switchOnOff`)."),
        new(PressurePlate, "A stone plate sinking with a click (`tryckplattaLjud`)."),
        new(PickUp, "Picking up an object (`plockaUppObject`)."),
        new(PickUpKey, "Keys jingling as they are taken (`plockaUppNyckel`)."),
        new(PickUpCrossbow, "Lifting the crossbow: wood and string (`plockaUppCrossbow`)."),
        new(PickUpTeddy, "A soft toy taken, with a faint music-box note (`pickUpTeddy`)."),
        new(PickUpGascan, "A half-full metal can sloshing (`pickUpGascan`)."),
        new(PickUpLoaded, "Lifting a loaded shotgun (`soundEffects.pickUpLoaded`)."),
        new(Drop, "Setting something down in front of the player."),
        new(ObjectLand, "A loose object landing on the floor: the noise Vetla hears (`ObjectLjud` of falling objects).", Variants: 3),
        new(ObjectBreak, "A vase or plate shattering on the floor."),
        new(CableCut, "Pliers snipping a cable or a padlock shackle (`klippKabel`)."),
        new(PlankTornOff, "A nailed plank wrenched off (`taBortPlanka`)."),
        new(CameraHit, "A camera lens smashed (`hitCam`)."),
        new(PlaceBattery, "A battery clicking into its holder (`placeBattery`)."),
        new(PlaceCrank, "A crank or cog fitted on its shaft (`placebrunnsvev`)."),
        new(PlaceMelon, "A melon set down (`placeMelon`)."),
        new(PartFitted, "A car part fitted or a lever pulled (`drarIspak`)."),
        new(MeatPlate, "Raw meat slapped on a plate (`meatPlate`)."),
        new(Screwing, "A screwdriver turning a stiff screw (`skruva`)."),
        new(FillSeed, "Bird seed poured on a plate (`fillSeed`)."),
        new(PlacePicturePiece, "A painting piece set in its frame (`soundEffects.placeTavelbit`)."),
        new(ShotgunLoad, "A shell pushed in and the gun snapped shut (`soundEffects.shotgunLoad`)."),
        new(ShotgunEmpty, "The dry click of an empty gun (`soundEffects.shotgunEmpty`)."),
        new(GunShot, "A shotgun blast in a room (`soundEffects.gunShot`)."),
        new(CrossbowShoot, "A crossbow string released, the bolt hissing off (`soundEffects.crossbowShoot`)."),
        new(CrossbowLoad, "The crossbow drawn back over its ratchet (`soundEffects.crossbowLoad`)."),
        new(PepperSpray, "The hiss of a spray can (`sprayPepper` sound object).", Loop: true),
        new(Explosion, "The gas can blowing up: a deep boom and a roar of flame (`explode`'s explosion)."),
        new(StatueShatter, "A frozen figure bursting into shards (`VetlaBreak.crashLjud`)."),
        new(BodyFall, "A limp body hitting the floorboards (`ragdollFallSound`)."),
        new(RemoteClick, "A button on a remote and its beep (`soundEffects.remoteSound`)."),
        new(ClockRing, "An old clock striking (`klockaRinger.klockljud`)."),
        new(WinchCrank, "A well winch turning, its ratchet ticking (`vevarBrunnLjud.vevLjud`).", Loop: true),
        new(TunnelLockMove, "A rusty lock shifting in the tunnel (`moveTunnellock.ObjectLjud`)."),
        new(Guillotine, "A blade sliding down its frame (`giljotinLjud`)."),
        new(MelonChop, "The blade chopping through a melon (`giljotinTrigger.ObjectLjud`)."),
        new(Splash, "Something falling into water (`plaskLjudTrigger.plaskljud`)."),
        new(IceBreak, "Ice cracking underfoot (`deactivateIceBreakSound.iceBreak`)."),
        new(ScaryRecord, "A record player starting, warped and wrong (`playSkiva.scarySound`)."),
        new(Mannequin, "A mannequin's head turning with a creak (`soundEffects.manakin`)."),
        new(VetlaFootstep, "Vetla's heavy, slow step on wood (`VetlaFootstep.footstepVetla`).", Variants: 4),
        new(VetlaFootstepGravel, "Vetla's step on gravel (`footstepGrusVetla`).", Variants: 3),
        new(VetlaVoice, "Vetla muttering to herself, an old cracked voice (`VetlaSounds.Glaugh`).", Variants: 5),
        new(VetlaLaugh, "Vetla's cackle (`VetlaSounds.skratt`)."),
        new(VetlaGameOver, "Vetla's growl over the fallen player (`GameOverScene4.VetlaSound`)."),
        new(RagdollFall, "A body collapsing on the boards (`ragdollFallSound.ObjectLjud`)."),
        new(StatueCrash, "A frozen figure shattering (`crashLjud`)."),
        new(CaptureSting, "The hit when Vetla catches the player (`soundEffects.PCaught`)."),
        new(CaptureStingNightmare, "The extra nightmare layer played with the capture hit (`PCaughtNightmare`)."),
        new(Caption, "The toll under a day's caption (`SoundEffectsPlayerInBed.startText`)."),
        new(EndSting, "The last note of an ending (`endSound.playerEnd`)."),
        new(BearTrapSnap, "A bear trap's jaws slamming shut (`ButtonClicks.bearTrap`)."),
        new(BearTrapOnFloor, "A set trap clanking down on the floor (`BeartrapOnFloor`)."),
        new(EngineStart, "The starter cranking and the old engine catching (`engineStartSound`)."),
        new(EngineIdle, "The engine idling (`engineOnSound`).", Loop: true),
        new(EngineDrive, "The engine pulling the car forward (`carForwardSound`).", Loop: true),
        new(EngineReverse, "The engine whining in reverse (`carReverseSound1`).", Loop: true),
        new(EngineOff, "The engine dying (`engineOffSound`)."),
        new(CarCrash, "The car smashing through the garage wall (`frontCrashSound`, `backCrashSound`)."),
        new(CarDoor, "A car door opening and thunking shut (`soundEffects.inCar`, `outCar`)."),
        new(SpiderSee, "The spider's dry chitter (`spiderSoundEffects.spiderSee`)."),
        new(SpiderAttack, "The spider's hissing lunge (`SpiderAttack`)."),
        new(SpiderDie, "The spider crushed (`SpiderDie`)."),
        new(CrowCaw, "A crow's harsh caw and wing beats (`crowAttack`)."),
        new(CrowFlutter, "A startled crow bursting out (`crowShootLjud`)."),
        new(RatSqueak, "A rat squeaking (`ratNoise`, `ratNoise2`).", Variants: 2),
        new(BatWings, "A flock of bats bursting up from the rafters and away, for as long as they fly."),
        new(StalkerSteps, "The second pursuer's shuffling steps (`maniacFootstepsWalk`).", Loop: true),
        new(StalkerStepsFast, "Her running steps (`maniacFootstepsFollow`).", Loop: true),
        new(StalkerBreathSlow, "Her slow rasping breath (`maniacBreath.breathSlow`).", Loop: true),
        new(StalkerBreathFast, "Her fast breath on the hunt (`breathFast`).", Loop: true),
        new(StalkerHurt, "Her groan when hurt (`hurt`, `soundEffects2.pain`)."),
        new(StalkerFrozen, "Ice closing over her (`freezed`)."),
        new(StalkerScream, "Her scream on seeing the player (`maniacScream.seePlayerSound`, `scream`)."),
        new(SwordHit, "A blade swung and striking (`hitSword`, `soundEffects2.sword`)."),
        new(StalkerDie, "Her death cry (`soundEffects2.die`)."),
        new(MenuMusic, "The menu: a slow, sad piano over a low drone.", Loop: true),
        new(DayMusic, "The house by day: sparse low notes and a breathing drone (`fadeMusic`).", Loop: true),
        new(DayMusicNightmare, "The day in nightmare mode: the same house, detuned and wrong (`musicHolderNightmare`).", Loop: true),
        new(HuntMusic, "The hunt: a driving low pulse and stabs (`VetlaHuntMusicHolder`, `FadeHuntMusic.huntingMusic`).", Loop: true),
        new(TeddyMusic, "The teddy bear's music box lullaby, slightly out of tune (`fadeUpDownTeddyMusic`).", Loop: true),
        new(EscapeMusic, "The car escape: urgent strings over drums (`escapeMusic`).", Loop: true),
        new(EndMusic, "The end scene: open, tired relief (`playEndMusic`).", Loop: true),
        new(HouseAmbience, "Inside the house: room tone, a far hum and the odd settling creak (`backgroundSound`).", Loop: true),
        new(NightAmbience, "Outside at night: low wind and a distant owl (`FadeNightSound`).", Loop: true),
        new(ForestAmbience, "The forest edge: wind through the trees (`triggerForestSound`).", Loop: true),
        new(Crickets, "Crickets in the grass (`fadecrickers`).", Loop: true),
        new(Rain, "Rain on the roof and windows.", Loop: true),
        new(Wind, "A cold wind (`GameOverScene4.vindSound`).", Loop: true),
        new(ButtonClick, "A button press (`knappLjud`, `ButtonClicks.buttonclick`)."),
        new(SplashSting, "The maker's splash: a low swell, a burst of static on the logo's glitch and a fading bell (`splashScreenStart.sound2`)."),
    };
}
