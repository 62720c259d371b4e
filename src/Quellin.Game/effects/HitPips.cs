/*
 * Creates a fixed set of hidden pips once, then shows as many as the enemy's remaining hits call
 * for. AddTo builds the row and attaches it to the root, which should also carry the Enemy,
 * because OnStart looks it up there. Each frame show compares the wanted count with the last one
 * and touches the pips only when it differs.
 */
using System.Numerics;
using Quellin.Engine;

namespace quellin;

/// <summary>A row of gold pips above an enemy that still needs more than one hit: one pip for each hit it needs.</summary>
public sealed class HitPips : Component, IFrameHook
{
    private const string PIP_IMAGE = "images/effects/trail";
    private const int MAX_PIPS = 6;
    private const float SPACING = 0.26f;
    private const float HEIGHT = 0.95f;
    private const float SCALE = 0.75f;

    private static readonly Color PipTint = new(1f, 0.86f, 0.3f);

    private readonly SpriteRenderer[] pips = new SpriteRenderer[MAX_PIPS];
    private Enemy? enemy;
    /// <summary>
    /// Starts at -1, which no count equals, so the first call to show always lays out the row.
    /// </summary>
    private int shown = -1;

    /// <summary>Adds the pips to an enemy's root object, drawn just above the enemy.</summary>
    public static void AddTo(EngineHost host, SceneObject root, int sortingOrder)
    {
        var row = new HitPips();
        Sprite? sprite = host.Resources.LoadSprite(PIP_IMAGE);
        SceneObject holder = SceneObject.Create("hit-pips", root.Transform);
        for (int i = 0; i < MAX_PIPS; i++)
        {
            SceneObject pip = SceneObject.Create("pip", holder.Transform);
            pip.Transform.LocalScale = new Vector3(SCALE, SCALE, 1f);
            row.pips[i] = pip.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = sortingOrder, Color = PipTint });
            pip.SetActive(false);
        }
        root.AddComponent(row);
    }

    protected override void OnStart()
    {
        enemy = GetComponent<Enemy>();
        show();
    }

    void IFrameHook.OnFrame() => show();

    private void show()
    {
        int hits = enemy?.HitsLeft ?? 0;
        // One hit left shows nothing, 3 hits show 3 pips, and 9 are capped at 6.
        int count = hits > 1 ? Math.Min(hits, MAX_PIPS) : 0;
        if (count == shown)
        {
            return;
        }
        shown = count;
        // Centres the row on the enemy: 3 pips start at -0.26 and sit at -0.26, 0 and 0.26.
        float left = -SPACING * (count - 1) / 2f;
        for (int i = 0; i < MAX_PIPS; i++)
        {
            pips[i].Owner.SetActive(i < count);
            pips[i].Transform.LocalPosition = new Vector3(left + (SPACING * i), HEIGHT, 0f);
        }
    }
}
