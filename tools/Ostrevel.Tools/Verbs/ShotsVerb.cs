/*
 * Finds the sets of screens through Discovery, narrows them by name and lets Studio draw them in
 * parallel, with one ShotOrder for all. The language is checked before the folder is created, so a
 * wrong code leaves nothing behind. The exit code is 0 only if pictures were drawn and no fault
 * was logged.
 */
using System.CommandLine;
using Ostrevel.Desktop;

namespace Ostrevel.Tools;

/// <summary>Draws every screen to a PNG file, with no display.</summary>
public sealed class ShotsVerb : IVerb
{
    private readonly Argument<DirectoryInfo> folder = new("DIR") { Description = "Where the pictures go." };
    private readonly Option<string> language = new("--language") { Description = "The device's language: en, ko, zh-TW...", HelpName = "CODE", DefaultValueFactory = _ => "en" };
    private readonly Option<string> only = new("--only") { Description = "Only the sets of screens, or else the pictures, with this in their name.", HelpName = "NAME", DefaultValueFactory = _ => "" };
    private readonly Option<float> zoom = new("--zoom") { Description = "Pixels for each design pixel.", DefaultValueFactory = _ => 1 };

    public Command Create()
    {
        var command = new Command("shots", "Draw every screen, and sheets of all sprites, as PNG files.") { folder, language, only, zoom };
        command.SetAction(Run);
        return command;
    }

    private int Run(ParseResult line)
    {
        var deviceLanguage = LanguageCodes.Parse(line.GetRequiredValue(language));
        if (deviceLanguage == SystemLanguage.Unknown)
            return Fail($"\"{line.GetValue(language)}\" is not the code of a language that the game knows.");

        var name = line.GetRequiredValue(only);
        var sets = Discovery.All<IScreens>().ToList();
        // A name that fits a set picks whole sets, so the order gets an empty filter. If it fits
        // none, all sets run and the order carries the name to pick single pictures. The default
        // empty name is contained in every set's name and so picks them all.
        var namedSets = sets.FindAll(set => set.GetType().Name.Contains(name, StringComparison.OrdinalIgnoreCase));
        var order = new ShotOrder(line.GetRequiredValue(folder), deviceLanguage, namedSets.Count > 0 ? "" : name, line.GetValue(zoom));
        order.Folder.Create();

        var results = (namedSets.Count > 0 ? namedSets : sets).AsParallel().Select(set => Studio.Run(set, order)).ToList();
        // Faults are checked before pictures, so a run that drew everything but logged a fault
        // still fails.
        if (results.Sum(result => result.Faults) is > 0 and var faults)
            return Fail($"{faults} faults were logged.");
        return results.Sum(result => result.Pictures) > 0 ? 0 : Fail($"No screen has \"{name}\" in its name.");
    }

    private static int Fail(string reason)
    {
        Console.Error.WriteLine(reason);
        return 1;
    }
}
