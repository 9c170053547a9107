/*
 * Guards the dependencies between the projects in two ways. Between assemblies it loads each one
 * and compares its references with a fixed list. Inside Ostrevel.Game, where a reference list
 * cannot tell folders apart, it works on source text: Declared collects the type names under the
 * Editor folder, and Words looks for them in the rest. Code blanks comments and strings before
 * either pattern runs.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Ostrevel.Tests;

/// <summary>The rules of how the projects lean on each other.</summary>
public sealed partial class LayeringTests
{
    private static readonly string[] Drawing = ["SDL3-CS", "SkiaSharp", "HarfBuzzSharp", "Topten.RichTextKit"];

    public static TheoryData<string, string[]> Projects => new()
    {
        { "Ostrevel.Engine", [] },
        { "Ostrevel.Game", ["Ostrevel.Engine"] },
        { "Ostrevel.Server", ["Ostrevel.Engine", "Ostrevel.Game"] },
    };

    [Theory]
    [MemberData(nameof(Projects))]
    public void A_project_of_the_game_uses_only_those_below_it_and_no_drawing_library(string project, string[] below)
    {
        // The C# compiler records only the assemblies whose types are used, so this list shows
        // real use and not what a project file allows.
        var used = Assembly.Load(project).GetReferencedAssemblies().Select(name => name.Name!).ToList();

        // The found names are sorted and the expected ones are not, so each row of Projects must
        // list its names in order.
        Assert.Equal(below, used.Where(name => name.StartsWith("Ostrevel", StringComparison.Ordinal)).Order());
        Assert.DoesNotContain(used, name => Drawing.Any(name.StartsWith));
    }

    [Fact]
    public void No_folder_of_the_game_but_the_editor_names_a_type_of_the_editor()
    {
        var game = Path.Combine(Repository.Root(), "src", "Ostrevel.Game");
        // The closing separator keeps a sibling folder such as EditorTools from matching the
        // prefix.
        var editor = Path.Combine(game, "Editor") + Path.DirectorySeparatorChar;
        var sources = Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories).Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"));
        var (inEditor, outside) = (sources.Where(path => path.StartsWith(editor, StringComparison.Ordinal)), sources.Where(path => !path.StartsWith(editor, StringComparison.Ordinal)));
        var editorTypes = inEditor.SelectMany(path => Declared().Matches(Code(File.ReadAllText(path))).Select(match => match.Groups["name"].Value)).ToHashSet();
        // With no names collected the search below would find nothing and pass without testing
        // anything.
        Assert.NotEmpty(editorTypes);

        var named = from path in outside
                    from word in Words().Matches(Code(File.ReadAllText(path))).Select(match => match.Value)
                    where editorTypes.Contains(word)
                    select $"{Path.GetRelativePath(game, path)} names {word}";
        // This looks at the raw text, so even a comment or a string that names the namespace is
        // reported.
        var usings = from path in outside where File.ReadAllText(path).Contains("Ostrevel.Game.Editor", StringComparison.Ordinal) select $"{Path.GetRelativePath(game, path)} uses the editor's namespace";

        Assert.Empty(named.Concat(usings).Distinct().ToList());
    }

    /// <summary>The text without its comments and string literals, where a type's name is only words.</summary>
    private static string Code(string source) => CommentsAndStrings().Replace(source, " ");

    /// <summary>
    /// The pattern is tied to the start of a line and allows no indent, so nested types are not
    /// collected.
    /// </summary>
    [GeneratedRegex(@"^(?:(?:public|internal|private|protected|file|sealed|abstract|static|partial|readonly|ref|new)\s+)*(?:class|struct|record(?:\s+struct|\s+class)?|enum|interface)\s+(?<name>[A-Za-z_]\w*)", RegexOptions.Multiline)]
    private static partial Regex Declared();

    [GeneratedRegex(@"[A-Za-z_]\w*")]
    private static partial Regex Words();

    /// <summary>
    /// The leftmost match wins, so two slashes within a string are taken with the string and do not
    /// begin a comment.
    /// </summary>
    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|@""(?:""""|[^""])*""|""(?:\\.|[^""\\\n])*""|'(?:\\.|[^'\\])'", RegexOptions.Singleline)]
    private static partial Regex CommentsAndStrings();
}
