/*
 * Runs the painters one after another against a single sink, enemies first because the app icon is
 * later drawn from one of them.
 */
namespace Quellin.ArtGen;

/// <summary>Every picture of the game, in one list.</summary>
internal static class ArtBook
{
    public static void PaintAll(AssetSink sink)
    {
        EnemyArt[] enemies =
        [
            new VirusArt(), new ShellArt(), new ShieldArt(), new SpikeArt(), new BladeArt(), new MotherArt(),
            new MotherSpawnArt(), new BomberArt(), new BomberSpawnArt(), new TwinArt(), new BruiserArt(), new HeftyArt(),
            new BatArt(), new ScarecrowArt(),
        ];
        // Likeness is null until Portrait sets it during painting, which it does even when the
        // sink's filter skips the picture.
        foreach (EnemyArt enemy in enemies)
        {
            enemy.Paint(sink);
        }
        RibbonArt.Paint(sink, enemies);
        MascotArt.Paint(sink, enemies);
        BackgroundArt[] settings = [new MeadowArt(), new DesertArt(), new NightArt(), new CandyArt()];
        foreach (BackgroundArt setting in settings)
        {
            setting.Paint(sink);
        }
        FloorArt.Paint(sink);
        PanelArt.Paint(sink);
        IconArt.Paint(sink);
        TitleArt.Paint(sink);
        HealthArt.Paint(sink);
        EffectArt.Paint(sink);
        GestureArt.Paint(sink);
        TicTacToeArt.Paint(sink);
        MapArt.Paint(sink);
        // The icon does not go through AssetSink.Draw, so the filter is checked here: "images/"
        // leaves it out.
        if (sink.IsWanted(AppIconArt.Folder))
        {
            // Index 0 is VirusArt, so reordering the array changes the icon.
            AppIconArt.Write(sink.Root, enemies[0].Likeness!);
        }
    }
}
