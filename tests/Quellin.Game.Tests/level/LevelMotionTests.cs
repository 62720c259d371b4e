/*
 * Samples animated values of the real level at chosen moments, to check that short effects
 * restart, stay hidden and settle back. Each test triggers one effect, steps the headless host by
 * frames or seconds, and compares readings taken before, during and after it.
 */
using System.Numerics;
using Quellin.Engine;

namespace quellin.Tests;

/// <summary>Motion of the real level that must start over or stay unseen at the right moments.</summary>
public sealed class LevelMotionTests
{
    [Fact]
    public void The_bonus_label_rises_from_the_start_again_on_every_bonus()
    {
        using var world = new LevelWorld();
        PlayerHealthUI health = world.Level.playerHealthUI!;
        UiText label = health.BonusAmountText!;
        UiRect place = label.GetComponent<UiRect>()!;

        health.PlayBonusHealthAnimation(1);
        world.Host.RunFor(0.3f);
        (float Alpha, float Rise) first = (label.AnimatedTint.A, place.AnimatedOffset.Y);
        // Long enough for the label to finish and hide, so the second bonus begins from a
        // completed animation.
        world.Host.RunFor(2.5f);
        bool hiddenBetween = !label.Owner.ActiveInHierarchy;
        health.PlayBonusHealthAnimation(1);
        world.Host.RunFor(0.3f);

        Assert.True(hiddenBetween);
        // Without this check the equality below could pass on two readings of an invisible label.
        Assert.True(first.Alpha > 0.9f, $"alpha {first.Alpha}");
        // Both readings are taken 0.3 seconds after their own start, so a label that went on from
        // its old height would differ.
        Assert.Equal(first, (label.AnimatedTint.A, place.AnimatedOffset.Y));
    }

    [Fact]
    public void A_defeat_pop_is_unseen_until_the_enemy_is_beaten_and_gone_with_it()
    {
        using var world = new LevelWorld();
        world.Confirm();
        world.Host.Step();
        Enemy enemy = world.Alive.First();
        SpriteRenderer puff = enemy.Transform.Find("display/defeat-puff")!.Owner.GetComponent<SpriteRenderer>()!;
        float before = puff.Color.A;

        world.KillAll();
        // Six frames after the kill the puff should be near its brightest; 0.8 seconds later it
        // must have faded again.
        world.Host.StepFrames(6);
        float during = puff.Color.A;
        world.Host.RunFor(0.8f);

        Assert.Equal(0f, before);
        Assert.True(during > 0.5f, $"alpha {during}");
        Assert.Equal(0f, puff.Color.A, 2);
    }

    [Fact]
    public void A_hit_on_the_player_jolts_the_field_briefly_and_puts_it_back_exactly()
    {
        using var world = new LevelWorld();
        Transform field = world.Host.Find(LevelWorld.LevelObject)!.Transform.Find("sprite-holder")!;
        Vector3 rest = field.LocalPosition;
        var offsets = new List<float>();

        EventCenter.Instance.TriggerPlayerHit(1);
        // Distances are collected frame by frame because the jolt is brief: one frame must exceed
        // 0.01, and none may exceed 0.15.
        for (int i = 0; i < 15; i++)
        {
            world.Host.Step();
            offsets.Add((field.LocalPosition - rest).Length());
        }
        world.Host.RunFor(0.3f);

        Assert.Contains(offsets, offset => offset > 0.01f);
        Assert.All(offsets, offset => Assert.InRange(offset, 0f, 0.15f));
        // Compared without tolerance, since a small remainder would add up over many hits.
        Assert.Equal(rest, field.LocalPosition);
    }
}
