/*
 * Every public method hands one or two clips to Play, which passes them to the world's audio with
 * this object's position and name. No state is kept between calls, so callers need no order and
 * nothing here can stop a sound once begun.
 */
namespace HouseEscape.UI;

/// <summary>The shared one-shot effects, called by name from all over the game; each plays its clip once
/// where the sound object stands, at full volume, over anything else that sounds.</summary>
public class soundEffects : Behaviour
{
    /// <summary>
    /// Filled from outside, as nothing here assigns them. Some clips differ from their method only
    /// in the case of the first letter: crossbowShoot is the clip, CrossbowShoot() plays it.
    /// </summary>
    public AudioClip? PCaught, PCaughtNightmare, exitDoorOpen, playerHit, hukaSig, stand, bedNer, bedUpp, manakin,
        crossbowShoot, crossbowLoad, inCoffin, OutCoffin, landSound, landBRSound, fallFloor, placeTavelbit, gunShot,
        inCar, outCar, shotgunLoad, shotgunEmpty, pickUpLoaded, remoteSound;

    void Play(AudioClip? clip) => world.Audio.PlayClipAtPoint(clip, transform.position, 1f, name);

    public void playerCaught() => Play(PCaught);
    /// <summary>
    /// Includes the ordinary capture sound, so a caller uses this instead of playerCaught; calling
    /// both would start PCaught twice.
    /// </summary>
    public void playerCaughtNightmare() { Play(PCaught); Play(PCaughtNightmare); }
    public void openExitDoor() => Play(exitDoorOpen);
    public void playerGetHit() => Play(playerHit);
    public void hukarSig() => Play(hukaSig);
    public void standUp() => Play(stand);
    public void underBed() => Play(bedNer);
    public void fromBed() => Play(bedUpp);
    public void manakinLook() => Play(manakin);
    public void CrossbowShoot() => Play(crossbowShoot);
    public void CrossbowLoad() => Play(crossbowLoad);
    public void CoffinIn() => Play(inCoffin);
    public void CoffinUt() => Play(OutCoffin);
    public void playerLandSound() => Play(landSound);
    public void playerLandBRSound() => Play(landBRSound);
    public void playerFallFloor() => Play(fallFloor);
    public void tavelbitPlace() => Play(placeTavelbit);
    public void GunShoot() => Play(gunShot);
    public void CarIn() => Play(inCar);
    public void CarOut() => Play(outCar);
    public void loadShotgun() => Play(shotgunLoad);
    public void emptyShotgun() => Play(shotgunEmpty);
    public void loadedPickup() => Play(pickUpLoaded);
    public void clickRemote() => Play(remoteSound);
}
