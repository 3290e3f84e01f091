/*
 * Builds a graph of which source folder uses which and tests it against the layering rules.
 * Sources.Read loads the files once, blanks out comments and texts, and works out which folder
 * owns each declared name. Edges then scans every file for owned names and yields folder-to-folder
 * links, and the tests look there for cycles, links between games and links that do not point
 * downwards. Why explains a link with the first use found, and has answers only after Edges has
 * run. The game type test skips the graph and searches the file texts directly.
 */
using System.Text.RegularExpressions;

namespace Game.Tests;

/// <summary>
/// Reads src/Game's sources and checks the floors of docs/architecture.md: every folder uses only the bands
/// below its own, no two folders lean on each other, no game names another game or the TV, and the kit and
/// the shared widgets test no particular game type. A folder uses another when a name declared only there (a type or a namespace) appears in its code
/// outside comments and texts, not after a dot.
/// </summary>
public sealed partial class FolderDependencyTests
{
    /// <summary>
    /// Bare names; IsGame puts the SubGames/ prefix in front. The TV folder is not among them, so
    /// tests that care about it name it themselves.
    /// </summary>
    private static readonly string[] Games = ["CallBreak", "CallBridge", "Spades", "Hearts", "TwentyNine", "Hazari", "NineCard"];

    /// <summary>The bands of docs/architecture.md, top to bottom: a folder may use only the bands below its own.</summary>
    private static readonly string[][] Bands =
    [
        ["Scenes"],
        ["SubGames/CallBreak", "SubGames/CallBridge", "SubGames/Spades", "SubGames/Hearts", "SubGames/TwentyNine", "SubGames/Hazari", "SubGames/NineCard", "SubGames/VURO_TV"],
        ["SubGames/Shared"],
        ["Velmora_Lobby", "SubGames/Lobby", "IdentityAndSocial"],
        ["CommonGameStuff"],
        ["ZOLLAN_KIT"],
        ["StandaloneFeatures"],
        ["CorvaneKit"],
        ["MarvixKit"],
    ];

    /// <summary>
    /// Shared by the tests of this class, so the source tree is read and parsed once, on first use.
    /// </summary>
    private static readonly Lazy<Sources> Code = new(Sources.Read);

    [Fact]
    public void NoTwoFoldersUseEachOther()
    {
        var edges = Code.Value.Edges();
        var cycles = new List<string>();
        foreach (var (from, tos) in edges)
        {
            foreach (var to in tos)
            {
                // Any cycle has at least one link from a smaller name to a larger one, so
                // following only those links misses no cycle and reports a mutual pair once.
                if (string.CompareOrdinal(from, to) < 0 && Reaches(edges, to, from, out var back))
                {
                    cycles.Add($"{from} -> {to} ({Code.Value.Why(from, to)}) and back {string.Join(" -> ", back)}");
                }
            }
        }

        Assert.True(cycles.Count == 0, "folder cycles:\n" + string.Join("\n", cycles));
    }

    [Fact]
    public void NoGameNamesAnotherGameOrTheTv()
    {
        var edges = Code.Value.Edges();
        var wrong = edges
            .Where(e => IsGame(e.Key))
            .SelectMany(e => e.Value.Where(to => IsGame(to) || to == "SubGames/VURO_TV").Select(to => $"{e.Key} -> {to} ({Code.Value.Why(e.Key, to)})"))
            .ToList();

        Assert.True(wrong.Count == 0, "games naming other games:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void EveryFolderUsesOnlyTheBandsBelowIt()
    {
        // Maps each folder to its band's index. 0 is the top, so a larger number lies lower.
        var band = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var b = 0; b < Bands.Length; b++)
        {
            foreach (var folder in Bands[b])
            {
                band[folder] = b;
            }
        }

        // This has to come before the band check, whose lookups would throw for a folder that is
        // in no band.
        var unknown = Code.Value.Files.Select(static f => f.Folder).Distinct().Where(f => !band.ContainsKey(f)).ToList();
        Assert.True(unknown.Count == 0, "folders in no band (add them to the architecture page and here): " + string.Join(", ", unknown));
        // An equal index is wrong too: CallBreak and Spades are both in band 1 and may not use
        // each other, while Scenes (0) may use CorvaneKit (7).
        var wrong = Code.Value.Edges()
            .SelectMany(e => e.Value.Where(to => band[to] <= band[e.Key]).Select(to => $"{e.Key} -> {to} ({Code.Value.Why(e.Key, to)})"))
            .ToList();

        Assert.True(wrong.Count == 0, "folders using their own band or one above:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void TheKitAndTheSharedWidgetsTestNoParticularGameType()
    {
        string[] neutral = ["ZOLLAN_KIT", "CommonGameStuff", "SubGames/Shared"];

        // The scene builders every table shares, and the definitions' bases, are as neutral as the widgets they build.
        string[] sharedBuilders =
        [
            "Scenes/TrickTableBuilder", "Scenes/TrickTableParts", "Scenes/SetTableBuilder", "Scenes/TableScreen", "Scenes/TableWiring",
            "Scenes/MatchParts", "Scenes/SeatLayout", "Scenes/CommonSceneObjects",
            "Scenes/Definitions/GameDefinition", "Scenes/Definitions/TrickGameDefinition", "Scenes/Definitions/TableSettings",
        ];
        // Fails when an entry no longer matches a file; after a rename the check below would
        // otherwise pass over that builder in silence.
        Assert.All(sharedBuilders, b => Assert.Contains(Code.Value.Files, f => f.Path.StartsWith(b, StringComparison.Ordinal)));
        // The added dot matches a builder's main file and its partial files, such as MatchParts.cs
        // or MatchParts.Score.cs, but not a longer name like MatchPartsView.cs.
        var wrong = Code.Value.Files
            .Where(f => neutral.Contains(f.Folder) || sharedBuilders.Any(b => f.Path.StartsWith(b + ".", StringComparison.Ordinal)))
            .SelectMany(f => GameTypeMember().Matches(f.Code).Select(m => $"{f.Path}: {m.Value}"))
            .ToList();

        Assert.True(wrong.Count == 0, "game types named:\n" + string.Join("\n", wrong));
    }

    private static bool IsGame(string folder) => Games.Any(g => folder == "SubGames/" + g);

    /// <summary>
    /// Searches breadth first, so the path returned is one of the shortest, with both ends
    /// included. A folder without outgoing links has no entry in the map and counts as a dead end.
    /// When nothing is found the path is empty.
    /// </summary>
    private static bool Reaches(Dictionary<string, HashSet<string>> edges, string from, string to, out List<string> path)
    {
        var seen = new HashSet<string> { from };
        var before = new Dictionary<string, string>();
        var queue = new Queue<string>([from]);
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            if (at == to)
            {
                path = [at];
                // Walks back from the goal through the predecessors; the start has none, which
                // ends the loop.
                while (before.TryGetValue(path[0], out var prev))
                {
                    path.Insert(0, prev);
                }

                return true;
            }

            foreach (var next in edges.GetValueOrDefault(at, []))
            {
                // A folder is marked when it is queued, so each is visited once and the search
                // ends even if the graph has cycles.
                if (seen.Add(next))
                {
                    before[next] = at;
                    queue.Enqueue(next);
                }
            }
        }

        path = [];
        return false;
    }

    /// <summary>
    /// Finds a particular member such as GameType.Spades. Calls that treat all types alike, like
    /// GameType.GetValues, are let through, and a GameType that follows a dot is not matched.
    /// </summary>
    [GeneratedRegex(@"(?<![\w.])GameType\.(?!GetValues|Parse|TryParse)\w+")]
    private static partial Regex GameTypeMember();

    /// <summary>
    /// The match that starts first wins, so a // inside a string goes with the string. Raw strings
    /// are tried before ordinary ones, because three quotes would otherwise read as an empty string
    /// and an opening quote. Singleline lets a block comment span lines, while a line comment stops
    /// at the line's end.
    /// </summary>
    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|@""(?:[^""]|"""")*""|\$?""""""[\s\S]*?""""""|\$?""(?:\\.|[^""\\\n])*""|'(?:\\.|[^'\\\n])+'", RegexOptions.Singleline)]
    private static partial Regex CommentOrText();

    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record|record\s+struct)\s+(\w+)")]
    private static partial Regex Declaration();

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    /// <summary>
    /// Matches plain directives only; an alias or a using static has more text before the
    /// semicolon.
    /// </summary>
    [GeneratedRegex(@"^\s*using\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingLine();

    /// <summary>
    /// Matches a word that does not follow a dot, so in record.GameData only record is a candidate.
    /// </summary>
    [GeneratedRegex(@"(?<![\w.])[A-Za-z_]\w*")]
    private static partial Regex Name();

    /// <summary>
    /// Code is the text with comments and strings already blanked out, so the namespace and usings
    /// are read from real code. By the rules in Sees, a file in Game.Scenes sees types of Game
    /// without a using, but not those of Game.Scenes.Parts.
    /// </summary>
    private sealed record SourceFile(string Path, string Folder, string Code)
    {
        /// <summary>The file's namespace, "" for the global one.</summary>
        public string Namespace { get; } = NamespaceLine().Match(Code) is { Success: true } m ? m.Groups[1].Value : "";

        /// <summary>The namespaces the file's usings open.</summary>
        public HashSet<string> Usings { get; } = UsingLine().Matches(Code).Select(m => m.Groups[1].Value).ToHashSet(StringComparer.Ordinal);

        /// <summary>Whether a type declared in <paramref name="ns"/> can be named here without its namespace.</summary>
        public bool Sees(string ns) =>
            ns.Length == 0 || Usings.Contains(ns) || Namespace == ns || Namespace.StartsWith(ns + ".", StringComparison.Ordinal);
    }

    private sealed class Sources
    {
        /// <summary>
        /// Holds only names whose declarations all lie in one folder and one namespace; other names
        /// create no link.
        /// </summary>
        private readonly Dictionary<string, (string Folder, string Namespace)> _owner = new(StringComparer.Ordinal);
        /// <summary>
        /// Filled by Edges with the first use found for each pair of folders; later calls keep that
        /// entry.
        /// </summary>
        private readonly Dictionary<(string From, string To), string> _why = new();
        private HashSet<string> _namespaces = new(StringComparer.Ordinal);

        public List<SourceFile> Files { get; } = new();

        public static Sources Read()
        {
            var root = AppContext.BaseDirectory;
            // Climbs from the test output folder to the one that holds the solution file. At the
            // root of the drive there is no parent left, and the read fails with a clear message.
            while (!File.Exists(Path.Combine(root, "CardGames.slnx")))
            {
                root = Path.GetDirectoryName(root) ?? throw new InvalidOperationException("no CardGames.slnx above the tests");
            }

            var game = Path.Combine(root, "src", "Game");
            var sources = new Sources();
            foreach (var path in Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories))
            {
                var relative = Path.GetRelativePath(game, path).Replace('\\', '/');
                var parts = relative.Split('/');
                // Leaves out files directly in src/Game, which belong to no folder, and build
                // output, whose generated code is not part of the layering.
                if (parts.Length < 2 || parts[0] is "bin" or "obj" || parts.Contains("obj") || parts.Contains("bin"))
                {
                    continue;
                }

                // SubGames/Spades/Table.cs belongs to SubGames/Spades, while
                // Scenes/Definitions/GameDefinition.cs belongs to Scenes. Only SubGames is split
                // by its second level.
                var folder = parts[0] == "SubGames" && parts.Length > 2 ? "SubGames/" + parts[1] : parts[0];
                // A space takes the place of each comment or text, so the words on either side do
                // not run together.
                sources.Files.Add(new SourceFile(relative, folder, CommentOrText().Replace(File.ReadAllText(path), " ")));
            }

            // A name declared in more than one folder tells nothing about which one a use means.
            // A type declared in a namespace is seen only where that namespace is open; a namespace's
            // first word stands for the namespace itself.
            var declared = new Dictionary<string, HashSet<(string Folder, string Namespace)>>(StringComparer.Ordinal);
            var namespaces = new HashSet<string>(StringComparer.Ordinal);
            foreach (var f in sources.Files)
            {
                var names = Declaration().Matches(f.Code).Select(m => (Name: m.Groups[1].Value, f.Namespace)).ToList();
                if (f.Namespace.Length > 0)
                {
                    var first = f.Namespace.Split('.')[0];
                    namespaces.Add(first);
                    // The empty namespace makes the word visible from every file, because Sees
                    // accepts it at once.
                    names.Add((first, ""));
                }

                foreach (var (name, ns) in names)
                {
                    (declared.TryGetValue(name, out var set) ? set : declared[name] = new()).Add((f.Folder, ns));
                }
            }

            foreach (var (name, places) in declared)
            {
                // A partial type spread over files of one folder still counts as one place, since
                // folder and namespace pairs are kept in a set.
                if (places.Select(p => p.Folder).Distinct().Count() == 1 && places.Select(p => p.Namespace).Distinct().Count() == 1)
                {
                    sources._owner[name] = places.First();
                }
            }

            sources._namespaces = namespaces;

            return sources;
        }

        /// <summary>
        /// Computes the links anew on each call. A folder that uses no other folder gets no entry,
        /// so callers must not expect a key for every folder.
        /// </summary>
        public Dictionary<string, HashSet<string>> Edges()
        {
            var edges = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
            foreach (var f in Files)
            {
                foreach (Match m in Name().Matches(f.Code))
                {
                    // A namespace is named by a using or a qualified name; the same word alone is a member (GameType's Spades).
                    if (_namespaces.Contains(m.Value) && !QualifiedOrUsed(f.Code, m))
                    {
                        continue;
                    }

                    // A name called is a method of the file's own (SAFManager's Call), unless it is made with new.
                    if (IsCall(f.Code, m))
                    {
                        continue;
                    }

                    // Three conditions make a link: the name has a single owner, the owner is
                    // another folder, and this file can see the owner's namespace. The pattern on
                    // Folder always matches and only gives the value a short name.
                    if (_owner.TryGetValue(m.Value, out var owner) && owner.Folder is var to && to != f.Folder && f.Sees(owner.Namespace))
                    {
                        (edges.TryGetValue(f.Folder, out var set) ? set : edges[f.Folder] = new HashSet<string>()).Add(to);
                        _why.TryAdd((f.Folder, to), $"{f.Path} names {m.Value}");
                    }
                }
            }

            return edges;
        }

        /// <summary>
        /// True for Call(...) and Call&lt;T&gt;(...), false for new Seat(...), which does use the
        /// type Seat.
        /// </summary>
        private static bool IsCall(string code, Match m)
        {
            var end = m.Index + m.Length;
            // The limit of 40 characters keeps a less-than sign from being paired with an
            // unrelated bracket further on.
            if (end < code.Length && code[end] == '<' && code.IndexOf('>', end) is var close and > 0 && close - end < 40)
            {
                end = close + 1; // a generic method: Call<T>(...)
            }

            return end < code.Length && code[end] == '(' && !code.AsSpan(0, m.Index).TrimEnd().EndsWith("new", StringComparison.Ordinal);
        }

        /// <summary>
        /// Accepts a namespace's first word when a dot follows it or when its line begins with
        /// using.
        /// </summary>
        private static bool QualifiedOrUsed(string code, Match m)
        {
            var end = m.Index + m.Length;
            if (end < code.Length && code[end] == '.')
            {
                return true;
            }

            // Max keeps the search position valid for a match at the very start. With no line
            // break before the match, -1 + 1 gives 0, the start of the text.
            var lineStart = code.LastIndexOf('\n', Math.Max(m.Index - 1, 0)) + 1;
            return code.AsSpan(lineStart, m.Index - lineStart).Trim().StartsWith("using", StringComparison.Ordinal);
        }

        /// <summary>
        /// Returns a question mark for a pair that Edges has not recorded.
        /// </summary>
        public string Why(string from, string to) => _why.GetValueOrDefault((from, to), "?");
    }
}
