namespace HouseEscape.Game.Items;

/// <summary>A pin of the cell door: once pulled (its "sprintAnim" clip plays) it drops a second later, its
/// sparkle goes out, and it is gone five seconds after.</summary>
public class sprintScript : Behaviour
{
    public bool sprintGone;
    public GameObject? sparcle1;

    protected override void Update()
    {
        if (sprintGone || GetComponent<HouseEscape.Engine.Animation>() is not { } anim || !anim.IsPlaying("sprintAnim")) return;
        sprintGone = true;
        StartRoutine(Drop());
    }

    IEnumerator<object?> Drop()
    {
        yield return Wait.Seconds(1f);
        if (GetComponent<Rigidbody>() is { } rb)
        {
            rb.isKinematic = false;
            rb.useGravity = true;
        }
        sparcle1?.SetActive(false);
        yield return Wait.Seconds(5f);
        Destroy(gameObject);
    }
}
