namespace quellin;

/// <summary>
/// Calls a scratch pair of handlers of each of the game's handler types. The runtime makes the code that calls more
/// than one handler the first time it is needed, and an event may first have two listeners in the middle of play
/// (the board's moves, heard by the board and the sounds). Scratch delegates touch no game state.
/// </summary>
internal static class HandlerWarmup
{
    public static void Run()
    {
        EventCenter.EventHandler plain = static () => { };
        (plain + plain)();
        EventCenter.BoolEventHandler flag = static _ => { };
        (flag + flag)(false);
        EventCenter.StringEventHandler text = static _ => { };
        (text + text)("");
        EventCenter.IntEventHandler number = static _ => { };
        (number + number)(0);
        EventCenter.LongEventHandler longNumber = static _ => { };
        (longNumber + longNumber)(0);
        EventCenter.SceneTypeEventHandler scene = static (_, _) => { };
        (scene + scene)(SceneType.Splash, false);
        EventCenter.AudioGroupTypeEventHandler audio = static (_, _) => { };
        (audio + audio)(default, false);
        EventCenter.EnemyEventHandler enemy = static (_, _) => { };
        (enemy + enemy)(null!, false);
        EventCenter.IntIntBoolEventHandler move = static (_, _, _) => { };
        (move + move)(0, 0, false);
        EventCenter.AdTypeEventHandler ad = static _ => { };
        (ad + ad)(default);
        HitHandler hit = static (_, _) => { };
        (hit + hit)(default, null!);
        PressEndHandler pressEnd = static (_, _) => { };
        (pressEnd + pressEnd)(0, 0);
    }
}
