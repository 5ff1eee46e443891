/*
 * Builds the sounds of doors, locks, drawers and other moving fixtures by layering short
 * synthesised parts on a timeline. AddDoors stores one delegate per sound name; when invoked, it
 * typically allocates a buffer, mixes parts in at offsets in seconds, and often finishes with
 * Room. Latch, Unlock and Drawer hold sequences shared by several entries. Mix receives the array
 * by value and cannot replace it with a longer one, so the length given to Buf must cover the last
 * part and its decay. Offsets are tuned to part lengths, so changing a duration usually means
 * moving what follows it.
 */
namespace HouseEscape.Scenes.Sounds;

using static Dsp;
using static SoundKit;

internal static partial class SoundRecipes
{
    static void AddDoors(Dictionary<string, (float, Recipe)> d)
    {
        d[SoundNames.DoorOpen] = (0.7f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(1.8f);
            Mix(b, Latch(ref r), 0f, 0.3f);
            // The two middle figures of the creak fall here, from 150-200 to 60-90, while
            // DoorClose uses rising ones, so opening and closing stay distinct.
            Mix(b, HingeCreak(ref r, 1.2f, r.Range(150f, 200f), r.Range(60f, 90f), 1.5f), 0.12f);
            Mix(b, Whoosh(ref r, 0.9f, 300f, 150f, 0.8f), 0.2f, 0.15f);
            return Room(b, 0.8f, 0.6f, 0.3f);
        });
        d[SoundNames.DoorClose] = (0.8f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(1.3f);
            Mix(b, HingeCreak(ref r, 0.5f, 90f, 140f, 0.6f), 0f);
            Mix(b, Whoosh(ref r, 0.45f, 200f, 400f, 0.8f), 0.05f, 0.2f);
            // The slam lands at 0.5 s, just as the half-second creak ends, and the latch follows
            // 0.02 s later so that it catches on the impact.
            Mix(b, WoodHit(ref r, 110f, 0.5f, 1f), 0.5f);
            Mix(b, Latch(ref r), 0.52f, 0.7f);
            return Room(b, 0.8f, 0.65f, 0.35f);
        });
        d[SoundNames.DoorLocked] = (0.75f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(1.1f);
            for (int k = 0; k < 4; k++)
            {
                // Jitter of up to 0.04 s on a 0.16 s beat keeps neighbouring rattles 0.12 to 0.20
                // s apart, so they never swap order. Both layers use the same value, which holds
                // the wood 0.01 s behind the metal.
                float at = k * 0.16f + r.Range(0f, 0.04f);
                Mix(b, Clank(ref r, r.Range(900f, 1300f), 0.3f, 0.05f, 0.6f), at, 0.6f);
                Mix(b, WoodHit(ref r, 120f, 0.3f, 0.6f), at + 0.01f, 0.5f);
            }
            return Room(b, 0.7f, 0.55f, 0.25f);
        });
        d[SoundNames.DoorUnlocked] = (0.7f, static (ref SoundRng r, int take) => Unlock(ref r, 1f));
        // The larger size lowers the lock's pitches: the main clank drops from 700 to about 538.
        d[SoundNames.AtticLockOpen] = (0.7f, static (ref SoundRng r, int take) => Unlock(ref r, 1.3f));
        d[SoundNames.CupboardOpen] = (0.6f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(1f);
            Mix(b, Click(ref r, 2200f), 0f, 0.4f);
            Mix(b, HingeCreak(ref r, 0.6f, r.Range(200f, 260f), r.Range(120f, 160f), 0.8f), 0.05f);
            return Room(b, 0.5f, 0.5f, 0.2f);
        });
        d[SoundNames.CupboardClose] = (0.65f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(0.8f);
            Mix(b, HingeCreak(ref r, 0.3f, 150f, 220f, 0.5f));
            // Placed at 0.3 s, the length of the creak, so the door knocks shut when the hinge
            // stops.
            Mix(b, Knock(ref r, 240f, 0.4f, 0.05f, 0.5f), 0.3f);
            return Room(b, 0.5f, 0.5f, 0.2f);
        });
        d[SoundNames.DrawerOut] = (0.6f, static (ref SoundRng r, int take) => Drawer(ref r, true));
        d[SoundNames.DrawerIn] = (0.6f, static (ref SoundRng r, int take) => Drawer(ref r, false));
        d[SoundNames.DoorSmashed] = (0.95f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(2.5f);
            Mix(b, Thud(ref r, 60f, 0.8f, 1.2f, 0.15f));
            // Ten splinters scatter over the first 0.4 s, each with its own pitch and strength;
            // the heavy thud at 0.9 s comes after all of them have started.
            for (int k = 0; k < 10; k++) Mix(b, Knock(ref r, r.Range(200f, 700f), 0.3f, 0.03f, 1f), r.Value() * 0.4f, r.Range(0.4f, 1f));
            Mix(b, BoardCreak(ref r, 0.4f, 45f), 0.3f, 0.7f);
            Mix(b, Thud(ref r, 50f, 0.8f, 1f, 0.2f), 0.9f, 0.8f);
            return Room(b, 0.9f, 0.7f, 0.3f);
        });
        d[SoundNames.ExitDoorOpen] = (0.85f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(4.5f);
            for (int k = 0; k < 4; k++)
            {
                // Four bolts are drawn 0.35 s apart. Each scrape lasts 0.25 s and its clank comes
                // at 0.22 s, just before the scrape ends. The last clank is at 1.27 s, so the
                // hinge at 1.5 s waits for every bolt.
                Mix(b, Scrape(ref r, 0.25f, 2200f, 0.5f, 0.5f), k * 0.35f, 0.5f);
                Mix(b, Clank(ref r, r.Range(500f, 800f), 0.4f, 0.1f), k * 0.35f + 0.22f, 0.7f);
            }
            Mix(b, HingeCreak(ref r, 2.2f, 90f, 45f, 1.2f), 1.5f);
            // Starts 0.2 s after the hinge but is 0.2 s shorter, so both finish at 3.7 s and leave
            // 0.8 s of the buffer for the tail.
            Mix(b, Whoosh(ref r, 2f, 150f, 600f, 0.7f), 1.7f, 0.4f);
            return Room(b, 1f, 0.7f, 0.35f);
        });
        d[SoundNames.SafeDoorLocked] = (0.75f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(0.9f);
            for (int k = 0; k < 3; k++) Mix(b, Clank(ref r, r.Range(250f, 350f), 0.5f, 0.1f, 0.8f), k * 0.18f + r.Range(0f, 0.03f), 0.8f);
            return Room(b, 0.6f, 0.5f, 0.25f);
        });
        d[SoundNames.SafeDoorOpen] = (0.75f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(2.4f);
            Mix(b, Clank(ref r, 300f, 0.8f, 0.2f), 0f, 0.8f);
            Mix(b, HingeCreak(ref r, 1.6f, 70f, 40f, 1f), 0.2f);
            // The creak runs from 0.2 s for 1.6 s, so this clank at 1.8 s marks the door reaching
            // its stop.
            Mix(b, Clank(ref r, 180f, 1f, 0.3f, 0.5f), 1.8f, 0.4f);
            return Room(b, 0.7f, 0.6f, 0.3f);
        });
        d[SoundNames.WeaponCabinetOpen] = (0.7f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(1.4f);
            // Unlock has already been through Room, and this recipe returns its mix without a
            // second pass.
            Mix(b, Unlock(ref r, 1.1f), 0f, 0.8f);
            Mix(b, HingeCreak(ref r, 0.7f, 220f, 140f, 0.7f), 0.6f);
            return b;
        });
        d[SoundNames.AtticDoorOpen] = (0.75f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(2.2f);
            Mix(b, Latch(ref r), 0f, 0.3f);
            Mix(b, HingeCreak(ref r, 1.8f, 130f, 40f, 1.5f), 0.1f);
            return Room(b, 0.9f, 0.7f, 0.35f);
        });
        d[SoundNames.SecretDoor] = (0.8f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(3f);
            Mix(b, Click(ref r, 1800f, 0.05f), 0f, 0.6f);
            Mix(b, Scrape(ref r, 2.4f, 260f, 0.8f, 1.2f), 0.15f);
            // The scrape ends at 2.55 s; striking at 2.5 s overlaps it slightly and leaves no gap
            // before the stop.
            Mix(b, Thud(ref r, 50f, 0.6f, 0.8f, 0.15f), 2.5f, 0.8f);
            return Room(b, 0.9f, 0.7f, 0.3f);
        });
        d[SoundNames.GaragePort] = (0.8f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(4f);
            Mix(b, Scrape(ref r, 3.5f, 500f, 0.7f, 0.8f), 0.1f);
            // Irregular steps of 0.08 to 0.2 s give roughly 17 to 43 rattles over the run. The
            // step must stay above zero or the loop would not end.
            for (float t = 0.1f; t < 3.5f; t += r.Range(0.08f, 0.2f)) Mix(b, Clank(ref r, r.Range(600f, 1100f), 0.25f, 0.04f, 0.6f), t, r.Range(0.15f, 0.4f));
            Mix(b, Clank(ref r, 200f, 0.6f, 0.2f), 3.6f, 0.8f);
            return Room(b, 0.9f, 0.6f, 0.3f);
        });
        d[SoundNames.CarBootLocked] = (0.7f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(0.8f);
            // The beat is a fixed 0.15 s here; only the pitch varies between the three tugs.
            for (int k = 0; k < 3; k++) Mix(b, Clank(ref r, r.Range(420f, 520f), 0.3f, 0.06f, 0.5f), k * 0.15f, 0.7f);
            return b;
        });
        d[SoundNames.BrokenCarDoor] = (0.75f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(1.6f);
            Mix(b, HingeCreak(ref r, 1.2f, 60f, 100f, 1f));
            Mix(b, Clank(ref r, 350f, 0.6f, 0.15f), 1.1f, 0.7f);
            return b;
        });
        d[SoundNames.MicrowaveDoor] = (0.6f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(0.6f);
            Mix(b, Click(ref r, 2600f), 0f, 0.7f);
            Mix(b, Clank(ref r, 800f, 0.4f, 0.05f, 0.4f), 0.02f, 0.4f);
            Mix(b, HingeCreak(ref r, 0.25f, 400f, 300f, 0.4f), 0.05f);
            return b;
        });
        d[SoundNames.SlidingDoor] = (0.75f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(2.2f);
            Mix(b, Scrape(ref r, 1.8f, 350f, 0.5f, 1f));
            // Comes 0.05 s before the 1.8 s scrape ends, so the door is still moving when it hits
            // the frame.
            Mix(b, Thud(ref r, 70f, 0.4f, 0.6f, 0.08f), 1.75f, 0.8f);
            return Room(b, 0.8f, 0.6f, 0.3f);
        });
        d[SoundNames.BookshelfMove] = (0.8f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(2.6f);
            Mix(b, Scrape(ref r, 2.2f, 220f, 0.9f, 1.2f));
            Mix(b, BoardCreak(ref r, 1.5f, 40f, 0.8f), 0.3f);
            // Timed to the end of the 2.2 s scrape; the creak, over by 1.8 s, does not mask it.
            Mix(b, WoodHit(ref r, 120f, 0.4f, 1f), 2.2f, 0.8f);
            return Room(b, 0.8f, 0.6f, 0.3f);
        });
        d[SoundNames.SaunaBeamDown] = (0.8f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(1.2f);
            Mix(b, Scrape(ref r, 0.3f, 500f, 0.6f, 0.6f));
            Mix(b, WoodHit(ref r, 130f, 0.6f, 1f), 0.28f);
            // A quieter second contact, 0.17 s after the main hit, gives the beam a bounce as it
            // settles.
            Mix(b, Knock(ref r, 200f, 0.4f, 0.05f), 0.45f, 0.4f);
            return Room(b, 0.6f, 0.6f, 0.3f);
        });
        d[SoundNames.CageDoor] = (0.6f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(0.9f);
            Mix(b, HingeCreak(ref r, 0.6f, 500f, 380f, 0.8f));
            Mix(b, Clank(ref r, 1400f, 0.3f, 0.05f, 0.6f), 0.55f, 0.5f);
            return b;
        });
        d[SoundNames.MoveBars] = (0.75f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(1.8f);
            Mix(b, Scrape(ref r, 1.4f, 900f, 0.8f, 1f));
            // Offsets are independent, so clanks may overlap or come in any order, but they start
            // within 1.3 s, while the 1.4 s scrape is still sounding.
            for (int k = 0; k < 4; k++) Mix(b, Clank(ref r, r.Range(250f, 400f), 0.6f, 0.15f), r.Value() * 1.3f, 0.4f);
            return Room(b, 0.8f, 0.6f, 0.3f);
        });
        d[SoundNames.HatchFalls] = (0.85f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(1.3f);
            Mix(b, Whoosh(ref r, 0.25f, 300f, 900f), 0f, 0.3f);
            Mix(b, WoodHit(ref r, 110f, 0.7f, 1f), 0.22f);
            Mix(b, Knock(ref r, 160f, 0.4f, 0.04f), 0.36f, 0.4f);
            return Room(b, 0.8f, 0.6f, 0.3f);
        });
        d[SoundNames.SwitchClick] = (0.55f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(0.2f);
            Mix(b, Click(ref r, 2400f, 0.06f));
            // Only 4 ms separate this from the click, so the two are heard as one switch with some
            // body.
            Mix(b, Knock(ref r, 600f, 0.1f, 0.01f, 0.1f), 0.004f, 0.3f);
            return b;
        });
        d[SoundNames.PressurePlate] = (0.7f, static (ref SoundRng r, int take) =>
        {
            var b = Buf(0.8f);
            Mix(b, Scrape(ref r, 0.2f, 300f, 0.5f, 0.6f));
            // Click and thud share the 0.2 s offset, the moment the scrape stops, so the plate
            // seats in a single event.
            Mix(b, Click(ref r, 1600f, 0.06f), 0.2f, 0.8f);
            Mix(b, Thud(ref r, 80f, 0.4f, 0.5f, 0.05f), 0.2f, 0.6f);
            return Room(b, 0.7f, 0.6f, 0.3f);
        });
    }

    /// <summary>
    /// Returned without Room because the door recipes that use it run their whole mix through Room
    /// afterwards. The three parts start within 0.09 s and are heard as one mechanism.
    /// </summary>
    static float[] Latch(ref SoundRng r)
    {
        var b = Buf(0.25f);
        Mix(b, Click(ref r, 2000f, 0.05f));
        Mix(b, Clank(ref r, 1100f, 0.2f, 0.03f, 0.5f), 0.06f, 0.5f);
        Mix(b, Click(ref r, 2800f, 0.04f), 0.09f, 0.6f);
        return b;
    }

    /// <summary>A key slid in and turned, the bolt giving with a clack.</summary>
    static float[] Unlock(ref SoundRng r, float size)
    {
        var b = Buf(0.9f);
        Mix(b, Scrape(ref r, 0.15f, 3000f, 0.6f, 0.4f), 0f, 0.5f);
        Mix(b, Click(ref r, 2400f / size), 0.18f, 0.6f);
        Mix(b, Scrape(ref r, 0.2f, 1800f / size, 0.7f, 0.4f), 0.25f, 0.5f);
        Mix(b, Clank(ref r, 700f / size, 0.4f, 0.06f, 0.6f), 0.45f);
        Mix(b, Click(ref r, 1500f / size, 0.05f), 0.47f, 0.8f);
        return Room(b, 0.5f, 0.5f, 0.2f);
    }

    static float[] Drawer(ref SoundRng r, bool outwards)
    {
        var b = Buf(0.9f);
        Mix(b, Scrape(ref r, 0.55f, outwards ? 700f : 600f, 0.75f, 0.9f), outwards ? 0f : 0.02f);
        // The knock falls where the 0.55 s scrape ends: 0 + 0.55 going out, 0.02 + 0.55 going in.
        // It is louder going in, where the drawer strikes the back.
        Mix(b, Knock(ref r, 260f, 0.3f, 0.04f, 0.3f), outwards ? 0.55f : 0.57f, outwards ? 0.5f : 0.9f);
        Mix(b, Rattle(ref r, 3, 0.04f, 900f, false, 0.3f), 0.58f, 0.2f);
        return Room(b, 0.5f, 0.5f, 0.2f);
    }
}
