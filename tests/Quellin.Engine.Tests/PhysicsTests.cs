using System.Numerics;

namespace Quellin.Engine.Tests;

public sealed class PhysicsTests
{
    // "near" overlaps the right half of "far" and sits nearer the viewer.
    [Theory]
    [InlineData(-0.5f, 0f, "far")]
    [InlineData(-1f, 1f, "far")]
    [InlineData(0.5f, 0.5f, "near")]
    [InlineData(1.9f, -0.9f, "near")]
    [InlineData(3f, 0f, null)]
    [InlineData(10f, 0f, null)]
    [InlineData(20f, 0f, null)]
    [InlineData(30f, 0f, null)]
    public void The_point_query_finds_the_active_collider_under_a_point(float x, float y, string? expected)
    {
        using HeadlessHost host = TestHost.WithMainScene(scene =>
        {
            AddBox(scene, "far", new Vector3(0f, 0f, 0f));
            AddBox(scene, "near", new Vector3(1f, 0f, 1f));
            AddBox(scene, "disabled", new Vector3(10f, 0f, 0f)).GetComponent<BoxCollider2D>()!.Enabled = false;
            AddBox(scene, "inactive", new Vector3(20f, 0f, 0f)).SetActive(false);
            AddBox(scene, "destroyed", new Vector3(30f, 0f, 0f));
        });
        host.Find("destroyed")!.Destroy();

        Assert.Equal(expected, host.Physics.OverlapPoint(new Vector2(x, y))?.Name);
        host.Step();
        Assert.Equal(expected, host.Physics.OverlapPoint(new Vector2(x, y))?.Name);
    }

    [Theory]
    [InlineData(true, false, true, 1)]
    [InlineData(false, true, true, 1)]
    [InlineData(true, true, true, 1)]
    [InlineData(false, false, true, 0)]
    [InlineData(true, true, false, 0)]
    public void A_contact_is_reported_once_per_start_of_overlap(bool firstHasBody, bool secondHasBody, bool secondEnabled, int perOverlap)
    {
        SceneObject? first = null;
        SceneObject? second = null;
        using HeadlessHost host = TestHost.WithMainScene(scene =>
        {
            first = AddBox(scene, "first", Vector3.Zero, firstHasBody);
            second = AddBox(scene, "second", new Vector3(5f, 0f, 0f), secondHasBody);
            second.GetComponent<BoxCollider2D>()!.Enabled = secondEnabled;
        });
        ContactRecorder firstContacts = first!.GetComponent<ContactRecorder>()!;
        ContactRecorder secondContacts = second!.GetComponent<ContactRecorder>()!;
        host.StepFrames(3);
        Assert.Empty(firstContacts.Others);

        second.Transform.Position = new Vector3(0.5f, 0.5f, 0f);
        host.StepFrames(10);
        Assert.Equal(Enumerable.Repeat("second", perOverlap), firstContacts.Others);
        Assert.Equal(Enumerable.Repeat("first", perOverlap), secondContacts.Others);

        second.Transform.Position = new Vector3(5f, 0f, 0f);
        host.StepFrames(3);
        second.Transform.Position = new Vector3(-0.5f, 0f, 0f);
        host.StepFrames(3);
        Assert.Equal(2 * perOverlap, firstContacts.Others.Count);
        Assert.Equal(2 * perOverlap, secondContacts.Others.Count);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    public void The_point_query_takes_the_overlapping_sprite_that_is_drawn_on_top(float firstZ, float secondZ)
    {
        Sprite sprite = Sprite.Whole("square", Texture.FromPixels("square", 2, 2, new byte[16]), 1f);
        using HeadlessHost host = TestHost.WithMainScene(scene =>
        {
            scene.CreateObject("camera").AddComponent(new Camera { OrthographicSize = 5f });
            AddBox(scene, "first", new Vector3(0f, 0f, firstZ)).AddComponent(new SpriteRenderer { Sprite = sprite });
            AddBox(scene, "second", new Vector3(0.5f, 0f, secondZ)).AddComponent(new SpriteRenderer { Sprite = sprite });
        });
        host.Step();

        string onTop = host.DrawList.IndexOf("first") > host.DrawList.IndexOf("second") ? "first" : "second";
        Assert.Equal(onTop, host.Physics.OverlapPoint(new Vector2(0.25f, 0f))?.Name);
    }

    private static SceneObject AddBox(Scene scene, string name, Vector3 position, bool withBody = false)
    {
        SceneObject box = scene.CreateObject(name);
        box.Transform.Position = position;
        box.AddComponent(new BoxCollider2D { Size = new Vector2(2f, 2f) });
        box.AddComponent<ContactRecorder>();
        if (withBody)
        {
            box.AddComponent<Body2D>();
        }
        return box;
    }
}
