using SharpFuzz;

namespace Quellin.Fuzz;

/// <summary>
/// The user data loader as a fuzzing target for afl-fuzz (run.sh beside this project). With --write-seeds DIR it
/// writes the valid files the fuzzer starts from; with --check FILE it runs the target once on a file it found.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        switch (args)
        {
            case ["--write-seeds", string folder]:
                Seeds.Write(folder);
                return 0;
            case ["--check", string file]:
                using (FileStream input = File.OpenRead(file))
                {
                    LoaderTarget.Run(input);
                }
                Console.WriteLine($"{file}: loaded as it should");
                return 0;
            case []:
                Fuzzer.OutOfProcess.Run(LoaderTarget.Run);
                return 0;
            default:
                Console.Error.WriteLine("Usage: Quellin.Fuzz [--write-seeds DIR | --check FILE]");
                return 2;
        }
    }
}
