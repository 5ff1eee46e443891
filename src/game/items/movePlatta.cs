namespace HouseEscape.Game.Items;

/// <summary>Slides the puzzle tile a touch lands on; on the desktop a click with the mouse held for looking
/// picks the tile under the aim.</summary>
public class movePlatta : Behaviour
{
    public const float Reach = 8f;

    protected override void Update()
    {
        var cam = world.Render.ActiveCamera;
        if (cam is null) return;
        var input = world.Input;
        for (int i = 0; i < input.touchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.phase == TouchPhase.Began) Try(cam.ScreenPointToRay(t.position));
        }
        if (input.mouseCaptured && input.GetMouseButtonDown(0))
            Try((cam.transform.position, cam.transform.forward));
    }

    void Try((Vector3 origin, Vector3 direction) ray)
    {
        if (!world.Physics.Raycast(ray.origin, ray.direction, out var hit, Reach, ~0, QueryTriggerInteraction.Ignore)) return;
        if (!hit.gameObject.CompareTag("platta") || hit.gameObject.GetComponent<plattaflyttas>() is not { } tile) return;
        bool moved = tile.MovePlatta();
        world.Trace.Write(TraceEvents.ItemUse, ("tag", "platta"), ("item", ""), ("result", moved ? "done" : "refused"));
    }
}
