/*
 * Sets a SeeDooropener ray before a tagged wall, or before nothing, and checks whether its button
 * ends up shown. Each case starts the button in a chosen state, because a closed inner door leaves
 * it as it was, while the opener shows it and an untagged wall or an empty view hides it.
 */
using HouseEscape.Game.Items;
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Game.Items;

/// <summary>The door-opener ray and its button.</summary>
public class SeeDooropenerTests
{
    [Theory]
    [InlineData("dooropener", false, true)]
    [InlineData("dooropener", true, true)]
    [InlineData("Untagged", true, false)]
    [InlineData("innerdoorClosed", true, true)]
    [InlineData("innerdoorClosed", false, false)]
    [InlineData(null, true, false)]
    public void Button_FollowsWhatTheRaySees(string? tag, bool shownBefore, bool shownAfter)
    {
        var t = new TestWorld();
        GameObject button = null!;
        t.Build(() =>
        {
            var ray = t.Add<SeeDooropener>("doorOpenerRay");
            ray.yellowRay1 = ray.gameObject;
            button = t.Create("hitDoorButton");
            ray.hitDoorButton = button;
            if (tag is not null)
            {
                var wall = t.Create("thing");
                wall.tag = tag;
                // With a depth of 0.2 the wall's near face is at z 3.4.
                wall.transform.position = new Vector3(0, 0, 3.5f);
                wall.AddComponent<BoxCollider>().size = new Vector3(1, 1, 0.2f);
            }
        });
        button.SetActive(shownBefore);
        t.Step(2);
        Assert.Equal(shownAfter, button.activeSelf);
    }
}
