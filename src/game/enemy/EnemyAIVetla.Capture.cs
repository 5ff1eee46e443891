using HouseEscape.Game.Creatures;
using HouseEscape.Game.Player;
using HouseEscape.Game.State;
using HouseEscape.UI;

namespace HouseEscape.Game.Enemy;

/// <summary>The capture test and her side of a capture: the plain capture hands the player over at once, the
/// hitting one strikes him where he is (in the open, in a coffin or in the car) first.</summary>
public partial class EnemyAIVetla
{
    static readonly Vector3 CoffinLockOpen = new(-153.846f, 0f, 0f), CoffinLockBYOpen = new(165.669f, 0f, 0f);

    bool PlayerInCoffinOrCar => playerHidingInCoffin || playerHidingInCoffinBackyard || playerHidingInCar;

    partial void PhaseD_Capture(ref bool endStep)
    {
        // A bed is left to her look under it (phase E): Playercaught does nothing there, and a capture taken
        // here would hold playerGetCaught with no end of the day to clear it.
        if (!(distance < attackDistance) || !seePlayer || vetlaLookUnderBed || PlayerInCoffinOrCar || playerHidingUnderBed
            || Stunned || playerInHole || playerGetCaught) return;
        playerGetCaught = true;
        attackingPlayer = true;
        // The spider stops its hunt for the whole capture, not only once she strikes.
        if (Spider is { activeSelf: true } && Spider.GetComponent<spiderControll>() is { } spider) spider.playerCaught = true;
        StartRoutine(Playercaught());
        // She faces the camera without leaning over.
        if (playerPos is not null)
        {
            var at = playerPos.position;
            transform.LookAt(new Vector3(at.X, transform.position.Y, at.Z));
        }
    }

    /// <summary>Her side of a capture; every way out leaves her standing still.</summary>
    public virtual IEnumerator<object?> Playercaught()
    {
        if (Stunned || playerInHole) { Halt(); yield break; }
        if (!playerCaughtLastTime)
        {
            if (!playerHidingUnderBed)
            {
                // A hidden body runs no capture: she takes him out of the coffin or the car first.
                if (playerHidingInCoffin || playerHidingInCoffinBackyard) OpenCoffin();
                else if (playerHidingInCar) { PutPlayer(PlayerCarPos); carHead?.SetActive(false); }
                StandPlayerUp();
                if (!Moving) Anim?.CrossFade("idle");
                HandOver();
                VetlaGonnaSmack = false;
            }
            Halt();
            yield break;
        }

        if (playerHidingUnderBed) { Halt(); yield break; }
        if (playerHidingInCoffin || playerHidingInCoffinBackyard)
        {
            OpenCoffin();
            Halt();
            if (!Hit("Hit")) { Halt(); yield break; }
            yield return Wait.Seconds(0.6f);
            yield return Wait.Seconds(0.3f);
            PlayerHitOverlay();
            VetlaGonnaSmack = false;
        }
        else if (playerHidingInCar)
        {
            PutPlayer(PlayerCarPos);
            carHead?.SetActive(false);
            Halt();
            if (!Hit("Hit")) { Halt(); yield break; }
            PlayerSounds?.CarOut();
            playerStartCar = false;
            engineOnSound?.SetActive(false);
            engineOffSound?.SetActive(true);
            engineStartSound?.SetActive(false);
            vetlaStandBesideCar = false;
            ObjectHolder?.SetActive(true);
            yield return Wait.Seconds(0.6f);
            yield return Wait.Seconds(0.3f);
            PlayerHitOverlay();
            VetlaGonnaSmack = false;
            engineOffSound?.SetActive(false);
        }
        else
        {
            playerNearVetla = false;
            VetlaGonnaSmack = false;
            Halt();
            if (!Hit("Hit_d1")) { Halt(); yield break; }
            if (Spider is { activeSelf: true }) Spider.GetComponent<spiderControll>()?.vetlaCaughtPlayer();
            yield return Wait.Seconds(0.6f);
            PlayerSounds?.playerGetHit();
            yield return Wait.Seconds(0.3f);
            PlayerHitOverlay();
        }
        Halt();
    }

    /// <summary>The strike; with <see cref="dontHitPlayer"/> she only stands.</summary>
    bool Hit(string clip)
    {
        if (dontHitPlayer)
        {
            Anim?.CrossFade("idle");
            return false;
        }
        StandPlayerUp();
        Anim?.CrossFade(clip);
        HandOver();
        if (Nightmare)
        {
            HuntMusic?.vetlaSmackPlayer = true;
            HuntMusic?.playerCaught = true;
        }
        return true;
    }

    void HandOver()
    {
        var caught = player?.GetComponent<playerCaught>();
        if (caught is null) return;
        caught.startFOV = true;
        caught.vetlaTakePlayer = true;
    }

    void StandPlayerUp()
    {
        playerHukaKnapp?.GetComponent<playerCrawl>()?.standUp();
        playerHukaKnappParent?.SetActive(false);
    }

    /// <summary>The lid flung open and the player stood beside the coffin he hid in.</summary>
    void OpenCoffin()
    {
        bool house = playerHidingInCoffin;
        PutPlayer(house ? PlayerCoffinPos : PlayerCoffinBYPos);
        (house ? coffinHead1 : coffinHead2)?.SetActive(false);
        var lid = house ? coffinLock : coffinLockBY;
        if (lid is not null) lid.localRotation = Rot.Euler(house ? CoffinLockOpen : CoffinLockBYOpen);
    }

    void PutPlayer(Transform? place)
    {
        if (player is not null && place is not null) player.position = place.position;
        Player?.SetActive(true);
    }

    void PlayerHitOverlay() => gameController?.GetComponent<playerInBeartrap>()?.playerHit();

    soundEffects? PlayerSounds => playerSounds?.GetComponent<soundEffects>();

    void Halt()
    {
        if (navComponent is not null) navComponent.speed = 0f;
    }

    /// <summary>While the player walks about, no hiding place holds him.</summary>
    public void ClearHidingFlags()
    {
        playerHidingUnderBed = playerHidingInCoffin = playerHidingInCoffinBackyard = playerHidingInCar = false;
        hidingUnderBed1 = hidingUnderBed2 = hidingUnderBed3 = hidingInCoffin4 = hidingInCoffinBY = hidingInCar = false;
    }
}
