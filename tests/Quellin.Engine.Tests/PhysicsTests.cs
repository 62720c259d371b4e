/*
 * Checks the 2D physics through a headless host: point queries, contact reports, layer filtering
 * and collider bounds. Most tests build boxes with AddBox, which gives each a ContactRecorder,
 * then step frames and read the recorded names. Contacts appear only once a physics step has run,
 * while point queries and layer settings answer at once. The first frame holds no physics step for
 * new objects, so contact tests always run several.
 */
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
            // Boxes are 2 by 2, so this one covers x -1 to 1 and "near" covers 0 to 2. The point
            // (0.5, 0.5) lies in both and goes to "near" for its higher z; (-1, 1) is a corner and
            // still counts as inside.
            AddBox(scene, "far", new Vector3(0f, 0f, 0f));
            AddBox(scene, "near", new Vector3(1f, 0f, 1f));
            AddBox(scene, "disabled", new Vector3(10f, 0f, 0f)).GetComponent<BoxCollider2D>()!.Enabled = false;
            AddBox(scene, "inactive", new Vector3(20f, 0f, 0f)).SetActive(false);
            AddBox(scene, "destroyed", new Vector3(30f, 0f, 0f));
        });
        // Queried once before and once after a step: the destroyed box must be gone from the
        // answer at once, not only when the frame has removed it.
        host.Find("destroyed")!.Destroy();

        Assert.Equal(expected, host.Physics.OverlapPoint(new Vector2(x, y))?.Name);
        host.Step();
        Assert.Equal(expected, host.Physics.OverlapPoint(new Vector2(x, y))?.Name);
    }

    /// <summary>
    /// One body of the two is enough for a contact, two bodies don't double it, and with no body or
    /// a disabled collider nothing is reported.
    /// </summary>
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
        // Ten frames of unbroken overlap must still add just one entry on each side.
        host.StepFrames(10);
        Assert.Equal(Enumerable.Repeat("second", perOverlap), firstContacts.Others);
        Assert.Equal(Enumerable.Repeat("first", perOverlap), secondContacts.Others);

        second.Transform.Position = new Vector3(5f, 0f, 0f);
        // Frames have to run while the boxes are apart, or physics would never see the overlap end
        // and the return would not count as a new one.
        host.StepFrames(3);
        second.Transform.Position = new Vector3(-0.5f, 0f, 0f);
        host.StepFrames(3);
        Assert.Equal(2 * perOverlap, firstContacts.Others.Count);
        Assert.Equal(2 * perOverlap, secondContacts.Others.Count);
    }

    /// <summary>
    /// Layers 3 and 5 are ignored in either argument order, ignoring 3 with itself leaves 3 against
    /// 5 alone, and a layer can ignore itself, as 4 does.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 3, 5, 0)]
    [InlineData(3, 5, 5, 3, 0)]
    [InlineData(3, 5, 3, 3, 1)]
    [InlineData(4, 4, 4, 4, 0)]
    [InlineData(4, 4, 3, 5, 1)]
    public void Contacts_between_layers_set_to_ignore_each_other_are_not_reported(int firstLayer, int secondLayer, int ignoredA, int ignoredB, int expected)
    {
        SceneObject? first = null;
        using HeadlessHost host = TestHost.WithMainScene(scene =>
        {
            first = AddBox(scene, "first", Vector3.Zero, withBody: true, layer: firstLayer);
            AddBox(scene, "second", new Vector3(0.5f, 0f, 0f), withBody: true, layer: secondLayer);
        });
        // Set before the first step, since the boxes already overlap and would be reported by
        // then.
        host.Physics.IgnoreLayerContacts(ignoredA, ignoredB);
        host.StepFrames(3);

        Assert.Equal(expected, first!.GetComponent<ContactRecorder>()!.Others.Count);
        // Asked with the arguments swapped, because the setting belongs to the pair and not to a
        // direction.
        Assert.True(host.Physics.AreLayerContactsIgnored(ignoredB, ignoredA));
        host.Physics.IgnoreLayerContacts(ignoredA, ignoredB, ignore: false);
        Assert.False(host.Physics.AreLayerContactsIgnored(ignoredA, ignoredB));
    }

    // Boxes 2 wide, in turn on layers 1 and 2, each layer ignoring itself: only the sweep across the two layers reports.
    [Theory]
    [InlineData(new[] { 0f, 0f, 0.5f, 1.9f, 2f, 4.1f, -1.5f })]
    [InlineData(new[] { 0f, 2f, 4f, 6f, 8f })]
    [InlineData(new[] { 5f, 5f, 5f, 5f, -3f, 9f })]
    [InlineData(new[] { -10f, 10f })]
    public void Every_overlap_across_two_layers_is_reported_once_to_each_side(float[] xs)
    {
        var boxes = new List<SceneObject>();
        using HeadlessHost host = TestHost.WithMainScene(scene =>
        {
            for (int i = 0; i < xs.Length; i++)
            {
                // Even indexes go on layer 1 and odd ones on layer 2, which the expectation below
                // relies on when it compares remainders.
                boxes.Add(AddBox(scene, "box" + i, new Vector3(xs[i], 0f, 0f), withBody: true, layer: 1 + (i % 2)));
            }
        });
        host.Physics.IgnoreLayerContacts(1, 1);
        host.Physics.IgnoreLayerContacts(2, 2);
        host.StepFrames(3);

        for (int i = 0; i < xs.Length; i++)
        {
            // A plain check of each pair gives the expected names. Boxes 2 wide meet when their
            // centres are at most 2 apart, touching edges included. In the first row box3 at 1.9
            // meets box0 at 0, box2 at 0.5 and box4 at 2, but not box6 at -1.5, which is 3.4 away.
            var expected = Enumerable.Range(0, xs.Length)
                .Where(j => j % 2 != i % 2 && MathF.Abs(xs[i] - xs[j]) <= 2f)
                .Select(j => "box" + j)
                .Order(StringComparer.Ordinal);
            // Both sides are sorted because the order of reports isn't part of the check; a
            // contact reported twice would still show as an extra name.
            Assert.Equal(expected, boxes[i].GetComponent<ContactRecorder>()!.Others.Order(StringComparer.Ordinal));
        }
    }

    /// <summary>
    /// Valid layers run from 0 to LayerCount - 1, so these are the nearest values outside on either
    /// side. Each must be refused as a collider's layer and in both argument positions.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(PhysicsWorld.LayerCount)]
    public void A_layer_out_of_range_is_refused(int layer)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new BoxCollider2D { Layer = layer });
        using HeadlessHost host = TestHost.WithMainScene(_ => { });
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Physics.IgnoreLayerContacts(0, layer));
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Physics.IgnoreLayerContacts(layer, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Physics.AreLayerContactsIgnored(0, layer));
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Physics.AreLayerContactsIgnored(layer, 0));
    }

    [Fact]
    public void Contacts_ignored_between_two_layers_can_be_started_again_both_ways()
    {
        using HeadlessHost host = TestHost.WithMainScene(_ => { });

        host.Physics.IgnoreLayerContacts(2, 5);
        Assert.True(host.Physics.AreLayerContactsIgnored(5, 2));
        host.Physics.IgnoreLayerContacts(5, 2, ignore: false);
        // Lifting the ignore a second time must change nothing: the setting is on or off, not a
        // count.
        host.Physics.IgnoreLayerContacts(5, 2, ignore: false);

        Assert.False(host.Physics.AreLayerContactsIgnored(2, 5));
        Assert.False(host.Physics.AreLayerContactsIgnored(5, 2));
    }

    // A box of size 2 x 1 on an object at (3, 0) scaled 2 x 3 covers x 1 to 5 and y -1.5 to 1.5, edges included.
    [Theory]
    [InlineData(5f, 1.5f, true)]
    [InlineData(1f, -1.5f, true)]
    [InlineData(5.01f, 0f, false)]
    [InlineData(3f, 1.51f, false)]
    public void A_collider_covers_its_size_times_its_objects_scale(float x, float y, bool inside)
    {
        BoxCollider2D? box = null;
        using HeadlessHost host = TestHost.WithMainScene(scene =>
        {
            SceneObject owner = scene.CreateObject("scaled");
            owner.Transform.LocalScale = new Vector3(2f, 3f, 1f);
            box = owner.AddComponent(new BoxCollider2D { Size = new Vector2(2f, 1f) });
        });
        // Moved after the collider was added, so the bounds must follow the object's present
        // position.
        box!.Transform.Position = new Vector3(3f, 0f, 0f);

        Assert.Equal(inside, box.Contains(new Vector2(x, y)));
        // WorldBox gives the centre and the full size, not half of it: 2 x 2 by 1 x 3 is 4 by 3.
        Assert.Equal((new Vector2(3f, 0f), new Vector2(4f, 3f)), box.WorldBox());
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    public void The_point_query_takes_the_overlapping_sprite_that_is_drawn_on_top(float firstZ, float secondZ)
    {
        // Two pixels at one per unit make the sprite 2 units wide, the same as the box, so picture
        // and collider cover the same area. The 16 bytes are four for each of the 4 pixels.
        Sprite sprite = Sprite.Whole("square", Texture.FromPixels("square", 2, 2, new byte[16]), 1f);
        using HeadlessHost host = TestHost.WithMainScene(scene =>
        {
            scene.CreateObject("camera").AddComponent(new Camera { OrthographicSize = 5f });
            AddBox(scene, "first", new Vector3(0f, 0f, firstZ)).AddComponent(new SpriteRenderer { Sprite = sprite });
            AddBox(scene, "second", new Vector3(0.5f, 0f, secondZ)).AddComponent(new SpriteRenderer { Sprite = sprite });
        });
        // A frame has to be drawn before the draw list can be read.
        host.Step();

        // Later entries are drawn over earlier ones. The expected name comes from this list and
        // not from the z values, so the test holds the query to what the viewer sees.
        string onTop = host.DrawList.IndexOf("first") > host.DrawList.IndexOf("second") ? "first" : "second";
        // The point x 0.25 lies inside both boxes, which span -1 to 1 and -0.5 to 1.5, so only the
        // drawing order can decide.
        Assert.Equal(onTop, host.Physics.OverlapPoint(new Vector2(0.25f, 0f))?.Name);
    }

    /// <summary>
    /// Adds a 2 by 2 box that records its contacts. Without a body it is reported only against a
    /// box that has one.
    /// </summary>
    private static SceneObject AddBox(Scene scene, string name, Vector3 position, bool withBody = false, int layer = 0)
    {
        SceneObject box = scene.CreateObject(name);
        box.Transform.Position = position;
        box.AddComponent(new BoxCollider2D { Size = new Vector2(2f, 2f), Layer = layer });
        box.AddComponent<ContactRecorder>();
        if (withBody)
        {
            box.AddComponent<Body2D>();
        }
        return box;
    }
}
