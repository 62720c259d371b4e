/*
 * Pins down how EventCenter adds, removes and raises handlers, so that code relying on order or on
 * changes during a raise keeps working. Most tests attach handlers that write to the shared calls
 * list, raise events through the Trigger methods and compare the list. The last test uses
 * reflection to cover the whole set of events and to show that each host has its own hub. Hub is
 * looked up at every use, so what it returns depends on the current host.
 */
using System.Linq.Expressions;
using System.Reflection;
using Quellin.Engine;

namespace quellin.Tests;

public sealed class EventCenterTests : HostFixture
{
    private readonly List<string> calls = [];

    [Fact]
    public void Raising_events_that_never_had_handlers_or_lost_their_last_one_neither_throws_nor_calls_anyone()
    {
        // Held in a variable because removal needs an equal delegate; a second lambda with the
        // same text would not match.
        EventCenter.IntEventHandler onPlayerHit = damage => calls.Add("hit " + damage);
        Hub.OnPlayerHit += onPlayerHit;
        Hub.OnPlayerHit -= onPlayerHit;

        Exception? failure = Record.Exception(() =>
        {
            Hub.TriggerFocusLost();
            Hub.TriggerPlayerHit(3);
            Hub.TriggerChangeScene(SceneType.Level, false);
        });

        Assert.Null(failure);
        Assert.Empty(calls);
        // Adding the handler again shows that an event emptied of handlers still works.
        Hub.OnPlayerHit += onPlayerHit;
        Hub.TriggerPlayerHit(4);
        Assert.Equal(["hit 4"], calls);
    }

    [Fact]
    public void A_handler_added_twice_runs_twice_and_one_remove_leaves_one()
    {
        Hub.OnFocusLost += OnFocusLost;
        Hub.OnFocusLost += OnFocusLost;
        Hub.TriggerFocusLost();
        Hub.OnFocusLost -= OnFocusLost;
        Hub.TriggerFocusLost();
        Hub.OnFocusLost -= OnFocusLost;
        Hub.TriggerFocusLost();

        // The three raises find two, one and no registrations: 2 + 1 + 0 = 3.
        Assert.Equal(3, calls.Count);
    }

    [Fact]
    public void Remove_takes_out_the_most_recent_equal_registration()
    {
        var first = new Named("a", calls);
        var second = new Named("b", calls);
        Hub.OnPaused += first.Handle;
        Hub.OnPaused += second.Handle;
        Hub.OnPaused += first.Handle;
        // From a, b, a the last a goes, leaving a, b. Taking out the first one would leave b, a.
        Hub.OnPaused -= first.Handle;

        Hub.TriggerPaused();

        Assert.Equal(["a", "b"], calls);
    }

    [Fact]
    public void Removing_the_same_operation_of_another_target_leaves_the_registration()
    {
        var registered = new Named("a", calls);
        Hub.OnPaused += registered.Handle;
        // Delegates are equal only for the same target object and method, so an instance with the
        // same name does not match.
        Hub.OnPaused -= new Named("a", calls).Handle;

        Hub.TriggerPaused();

        Assert.Equal(["a"], calls);
    }

    [Fact]
    public void A_handler_that_removes_itself_completes_the_raise_and_the_others_still_run()
    {
        var other = new Named("other", calls);
        Hub.OnFadeToBlackCompleted += RemoveSelf;
        Hub.OnFadeToBlackCompleted += other.Handle;

        Hub.TriggerFadeToBlackCompleted();
        Hub.TriggerFadeToBlackCompleted();

        // A raise works through the handlers present when it began, so "other" still runs in the
        // first raise; the second finds only "other".
        Assert.Equal(["self", "other", "other"], calls);

        void RemoveSelf()
        {
            Hub.OnFadeToBlackCompleted -= RemoveSelf;
            calls.Add("self");
        }
    }

    [Fact]
    public void A_handler_added_during_a_raise_runs_from_the_next_raise()
    {
        var late = new Named("late", calls);
        Hub.OnResumed += AddLate;

        // This raise adds the late handler without running it, so the single "late" comes from the
        // second raise.
        Hub.TriggerResumed();
        Hub.OnResumed -= AddLate;
        Hub.TriggerResumed();

        Assert.Equal(["late"], calls);

        void AddLate() => Hub.OnResumed += late.Handle;
    }

    [Fact]
    public void One_operation_for_two_events_runs_once_per_raise_of_either()
    {
        Hub.OnEnemyKilled += OnEnemyGone;
        Hub.OnEnemyRemoved += OnEnemyGone;

        Hub.TriggerEnemyKilled("enemy1");
        Hub.TriggerEnemyRemoved("enemy2");

        Assert.Equal(["enemy1", "enemy2"], calls);
    }

    [Fact]
    public void The_audio_group_raise_reaches_the_audio_type_event_and_the_hide_raise_reaches_nothing()
    {
        // The group trigger raises the event named after the audio type. OnFocusLost is attached
        // to the hide event as a probe: "focus" would appear in the list if the hide trigger
        // reached it.
        Hub.OnAudioTypeToggled += (type, isOn) => calls.Add($"{type} {isOn}");
        Hub.OnHideFadeToBlack += OnFocusLost;

        Hub.TriggerAudioGroupToggled(AudioGroupType.FX, false);
        Hub.TriggerHideFadeToBlack();

        Assert.Equal(["FX False"], calls);
    }

    [Fact]
    public void Each_host_has_a_hub_of_its_own_and_a_new_one_starts_with_no_handler_on_any_of_the_43_events()
    {
        EventInfo[] events = typeof(EventCenter).GetEvents();
        EventCenter first = Hub;
        // Every event of the first hub gets a handler, so empty fields on the second prove that
        // nothing is shared or carried over.
        foreach (EventInfo hubEvent in events)
        {
            hubEvent.AddEventHandler(first, EmptyHandler(hubEvent.EventHandlerType!));
        }
        // Confirms that the reflection finds fields which really fill up; without this, the null
        // check on the second hub could pass for the wrong reason.
        Assert.All(HandlerFields(), field => Assert.NotNull(field.GetValue(first)));

        EventCenter second;
        using (var other = new HeadlessHost())
        {
            // Creating a host makes its hub the current one, and stepping the older host brings
            // that host's hub back.
            second = Hub;
            Host.Step();
            Assert.Same(first, Hub);
            other.Step();
        }

        // Adding or removing a hub event means changing this count and the test's name.
        Assert.Equal(43, events.Length);
        Assert.NotSame(first, second);
        Assert.All(HandlerFields(), field => Assert.Null(field.GetValue(second)));
        // The other host stepped last, so this shows that disposing of it hands the hub back
        // without another step of the first.
        Assert.Same(first, Hub);
    }

    /// <summary>
    /// Events differ in their parameters, and AddEventHandler needs a delegate of the exact type,
    /// so one with matching parameters and an empty body is compiled for each. It suits only
    /// handler types that return nothing.
    /// </summary>
    private static Delegate EmptyHandler(Type handlerType)
    {
        ParameterExpression[] parameters = handlerType.GetMethod("Invoke")!.GetParameters()
            .Select(static parameter => Expression.Parameter(parameter.ParameterType))
            .ToArray();
        return Expression.Lambda(handlerType, Expression.Empty(), parameters).Compile();
    }

    /// <summary>
    /// Field-like events keep their handlers in a private delegate field, which is null while there
    /// are none. An event with hand-written accessors would not be found this way.
    /// </summary>
    private static IEnumerable<FieldInfo> HandlerFields() =>
        typeof(EventCenter).GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
            .Where(static field => typeof(Delegate).IsAssignableFrom(field.FieldType));

    private void OnFocusLost() => calls.Add("focus");

    private void OnEnemyGone(string name) => calls.Add(name);

    private sealed class Named(string name, List<string> calls)
    {
        public void Handle() => calls.Add(name);
    }
}
