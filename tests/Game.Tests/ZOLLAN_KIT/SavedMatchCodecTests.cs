/*
 * Checks that SavedMatchCodec writes a match record to JSON bytes and reads the same record back,
 * and that it refuses anything else. The round trip covers map order, cards shared between places,
 * absent values and a game's own fields. One test compares the output with a fixed text, since
 * files already saved must stay readable, and another checks where a game's own fields fall among
 * the kit's. Damaged inputs are made by editing a valid file's text. The last tests cover
 * SavedMatchCodecs, which prepares a codec ahead and hands it out when asked.
 */
using System.Text;

namespace Game.Tests.ZollanKit;

using Game.Tests.ZollanKit.Toy;

using ZOLLAN_KIT;

public class SavedMatchCodecTests
{
    /// <summary>
    /// The codec is bound to one record class and to the card classes it may create.
    /// </summary>
    private static readonly SavedMatchCodec Codec = new(typeof(ToyGameData), [typeof(ToyCard)]);

    /// <summary>
    /// The points follow from the value, so 14 gives 42, and show that a field found only on the
    /// toy's card class is saved too.
    /// </summary>
    private static ToyCard Card(CardType suit, int value) => new() { CardType = suit, Value = value, points = value * 3 };

    [Fact]
    public void ARecordReadsBackWithItsOrderSharedCardsAbsentValuesAndOwnFields()
    {
        // This one object goes into both a hand and the trick in progress, to see whether it is
        // still one card after reading.
        var inHandAndTrick = Card(CardType.SPADE, 14);
        var inHandAndOwnField = Card(CardType.HEART, 2);
        var record = new ToyGameData
        {
            // Seat 2 first: maps keep the order entries were added in, not key order.
            NonPlayedCards = new() { [2] = [inHandAndTrick, Card(CardType.CLUB, 0)], [0] = [inHandAndOwnField] },
            PreviousRoundData =
            [
                new RoundData
                {
                    playedCards = new() { [3] = [Card(CardType.DIAMOND, 9)], [0] = [Card(CardType.DIAMOND, 11)], [1] = [Card(CardType.DIAMOND, 3)], [2] = [Card(CardType.CLUB, 5)] },
                    winnerPlayerIndex = 0,
                },
            ],
            CurrentRoundData = new RoundData { playedCards = new() { [1] = [Card(CardType.HEART, 10)], [2] = [inHandAndTrick] } },
            AllGameData =
            [
                new GameData { scoreOfAllPlayers = new() { [0] = 30, [1] = -20 } },
                new GameData { scoreOfAllPlayers = new() { [1] = 5 }, extraDataOfAllPlayers = new() { [2] = 1.5f, [0] = float.NaN } },
            ],
            AllPlayerCallsInLastGame = new() { [0] = 3, [1] = 4 },
            AllPlayerAvatarIndices = new() { [1] = 7 },
            AllPlayerAvatarNames = new() { [1] = "Rina" },
            AllPlayerWinCountInLastGame = new() { [3] = 2, [0] = 1 },
            lastLead = inHandAndOwnField,
        };

        var back = Assert.IsType<ToyGameData>(Codec.Read(Codec.Write(record)));

        Assert.Equal([2, 0], back.NonPlayedCards.Keys);
        Assert.Equal([3, 0, 1, 2], back.PreviousRoundData[0].playedCards.Keys);
        Assert.Equal([1, 2], back.CurrentRoundData.playedCards.Keys);
        // Sharing has to survive: two equal copies would break code that finds or removes a card
        // by its object.
        Assert.Same(back.NonPlayedCards[2][0], back.CurrentRoundData.playedCards[2][0]);
        Assert.Same(back.NonPlayedCards[0][0], back.lastLead);
        // The cards read back are new objects, so the checks above cannot pass by handing back the
        // originals.
        Assert.NotSame(inHandAndTrick, back.NonPlayedCards[2][0]);
        var ace = Assert.IsType<ToyCard>(back.NonPlayedCards[2][0]);
        Assert.Equal((CardType.SPADE, 14, 42), (ace.CardType, ace.Value, ace.points));
        // Club and 0 are both stored as the number 0, so this card would show a codec that loses
        // default values.
        Assert.Equal((CardType.CLUB, 0), (back.NonPlayedCards[2][1].CardType, back.NonPlayedCards[2][1].Value));
        // An absent map must come back as null and not as an empty one.
        Assert.Null(back.AllGameData[0].extraDataOfAllPlayers);
        var extra = Assert.IsType<OrderedDictionary<int, float>>(back.AllGameData[1].extraDataOfAllPlayers);
        Assert.Equal([2, 0], extra.Keys);
        // JSON has no number for NaN, so the file holds it as the string "NaN", which has to
        // become a float again.
        Assert.True(float.IsNaN(extra[0]));
        Assert.Equal(-20, back.AllGameData[0].scoreOfAllPlayers[1]);
        Assert.Equal(0, back.PreviousRoundData[0].winnerPlayerIndex);
        Assert.Equal([3, 0], back.AllPlayerWinCountInLastGame.Keys);
        Assert.Equal("Rina", back.AllPlayerAvatarNames[1]);
        Assert.Equal(4, back.AllPlayerCallsInLastGame[1]);
    }

    [Fact]
    public void ANullCurrentTrickAndNoOwnCardStayAbsent()
    {
        // In a new record the own card is null and stays so, while the maps and the trick come
        // back empty and not null.
        var back = Assert.IsType<ToyGameData>(Codec.Read(Codec.Write(new ToyGameData())));

        Assert.Null(back.lastLead);
        Assert.Empty(back.NonPlayedCards);
        Assert.Empty(back.CurrentRoundData.playedCards);
    }

    public static TheoryData<string, byte[]> Unreadable()
    {
        // The edited cases below start from this text. Each edit has to match what the codec
        // writes: if the format changes, a replacement that finds nothing leaves a valid file, and
        // its case fails with "read as a record".
        var valid = Codec.Write(new ToyGameData { NonPlayedCards = new() { [0] = [Card(CardType.CLUB, 4)] } });
        var text = Encoding.UTF8.GetString(valid);
        // Ids are given in writing order, so the record is 1 and its first map, NonPlayedCards, is
        // 2; the edit that repeats seat 0 relies on that. The back reference puts the record's own
        // id where a map of played cards belongs. The unknown card class checks that a name in the
        // file cannot pick a class outside the codec's list.
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "garbage", [0x00, 0xFF, 0x13, 0x37, 0x80] },
            { "truncated", valid[..(valid.Length / 2)] },
            { "json null", Encoding.UTF8.GetBytes("null") },
            { "another game's record", new SavedMatchCodec(typeof(OtherGameData), [typeof(ToyCard)]).Write(new OtherGameData()) },
            { "a renamed kind", Encoding.UTF8.GetBytes(text.Replace("\"ToyGameData\"", "\"OtherGameData\"", StringComparison.Ordinal)) },
            { "a newer format", Encoding.UTF8.GetBytes(text.Replace("\"version\":1", "\"version\":2", StringComparison.Ordinal)) },
            { "an unknown card class", Encoding.UTF8.GetBytes(text.Replace("\"ToyCard\"", "\"System.IO.FileInfo\"", StringComparison.Ordinal)) },
            { "a seat twice", Encoding.UTF8.GetBytes(text.Replace("\"NonPlayedCards\":{\"$id\":\"2\",\"0\":", "\"NonPlayedCards\":{\"$id\":\"2\",\"0\":[],\"0\":", StringComparison.Ordinal)) },
            { "a reference back to the record", Encoding.UTF8.GetBytes(System.Text.RegularExpressions.Regex.Replace(text, "\"playedCards\":\\{[^{}]*\\}", "\"playedCards\":{\"$ref\":\"1\"}")) },
            { "a member the class lacks", Encoding.UTF8.GetBytes(text.Replace("\"lastLead\"", "\"lostLead\"", StringComparison.Ordinal)) },
        };
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void AnythingButThisGamesRecordIsRefused(string what, byte[] bytes)
    {
        // The exception is caught and kept so that the message can name the case and what happened
        // in it.
        var ex = Record.Exception(() => Codec.Read(bytes));

        // Only InvalidDataException will do, so a JSON or cast error that gets out of the codec
        // also fails here. A null exception means the bytes were accepted.
        Assert.True(ex is InvalidDataException, $"{what}: {ex?.GetType().Name ?? "read as a record"}");
    }

    [Fact]
    public void TheFileIsWrittenByteForByteInTheFormatOfEarlierSaves()
    {
        // Written by the serialiser alone before the kit wrote its maps, lists and cards itself: saves made since
        // must read back the same way in older and newer builds alike.
        var shared = Card(CardType.SPADE, 14);
        // The list itself is shared: it is seat 2's hand and also seat 2's play in the first
        // trick, so the second place is written as a reference to the list and not as its cards
        // again.
        var hand = new List<ICard> { shared, Card(CardType.CLUB, 0) };
        var codec = new SavedMatchCodec(typeof(WideGameData), [typeof(ToyCard)]);
        // The values sit at the edges of the format: a null hand under a negative seat, a null
        // trick and a null card, empty maps, the smallest int, floats that JSON cannot write as
        // numbers, and text with quotes, markup signs and an accented letter.
        var record = new WideGameData
        {
            NonPlayedCards = new() { [2] = hand, [0] = [], [-1] = null! },
            PreviousRoundData =
            [
                new RoundData { playedCards = new() { [3] = [Card(CardType.DIAMOND, 9)], [2] = hand }, winnerPlayerIndex = 3 },
                null!,
                new RoundData(),
            ],
            CurrentRoundData = new RoundData { playedCards = new() { [1] = [shared, null!] } },
            AllGameData =
            [
                new GameData { scoreOfAllPlayers = new() { [0] = 30, [1] = -20 } },
                new GameData { scoreOfAllPlayers = new(), extraDataOfAllPlayers = new() { [2] = 1.5f, [0] = float.NaN, [1] = float.PositiveInfinity, [3] = float.NegativeInfinity, [4] = -0.1f } },
            ],
            AllPlayerCallsInLastGame = new() { [0] = 3, [1] = int.MinValue },
            AllPlayerAvatarIndices = new(),
            AllPlayerAvatarNames = new() { [1] = "Rïna \"<&>\"", [2] = null!, [3] = "" },
            Blind = new() { [0] = true, [1] = false },
            Picked = [shared, Card(CardType.HEART, 2)],
            Lead = shared,
            Deals = 7,
            Note = "a\nb",
            Own = (ToyCard)shared,
        };

        // The comparison is on the whole text, so spacing, escapes, member order and id numbers
        // all count.
        Assert.Equal(EarlierFormat, Encoding.UTF8.GetString(codec.Encode(record).Span));
        Assert.Equal(EarlierFormat, Encoding.UTF8.GetString(codec.Encode(record).Span)); // the second save numbers the same
    }

    [Fact]
    public void ARecordOnTheKitsBaseWritesItsOwnFieldsWhereTheGamesFilesHaveThem()
    {
        // The four games' files put their own counters between the bids and the pictures, and Spades' Blind
        // Nil after the trick in progress: a change of order would change every saved byte.
        var codec = new SavedMatchCodec(typeof(BasedGameData), [typeof(ToyCard)]);
        var record = new BasedGameData { Counters = new() { [1] = 2 }, Tail = new() { [0] = true } };
        // Only this trick gets a card; the base record supplies the trick object itself.
        record.CurrentRoundData.playedCards[3] = [Card(CardType.HEART, 5)];

        var bytes = codec.Write(record);
        using var doc = System.Text.Json.JsonDocument.Parse(bytes);
        // The names come in file order. The query runs only when the assertion reads it, so the
        // document has to stay open until then, which the using declaration ensures.
        var names = doc.RootElement.GetProperty("record").EnumerateObject().Select(p => p.Name);
        var back = Assert.IsType<BasedGameData>(codec.Read(bytes));

        // Counters has no order of its own and falls between the bids and the pictures. Tail is
        // marked to come after the kit's fields, yet MatchNumber still follows it.
        Assert.Equal(
            ["$id", "NonPlayedCards", "PreviousRoundData", "AllGameData", "AllPlayerCallsInLastGame", "Counters", "AllPlayerAvatarIndices", "AllPlayerAvatarNames", "CurrentRoundData", "Tail", "MatchNumber"],
            names);
        Assert.Equal(2, back.Counters[1]);
        Assert.True(back.Tail[0]);
        Assert.Equal(5, back.CurrentRoundData.playedCards[3][0].Value);
    }

    /// <summary>
    /// Each record, trick, map, list and card gets the next $id when first written, and a later use
    /// is only a $ref to it. The shared ace is 4 and the shared hand is 3, so seat 2's play reads
    /// {"$ref":"3"}. Cards also name their class in $card. The text is one line, and the raw string
    /// adds no line break at its end.
    /// </summary>
    private const string EarlierFormat = """
        {"kind":"WideGameData","version":1,"record":{"$id":"1","NonPlayedCards":{"$id":"2","2":{"$id":"3","$values":[{"$id":"4","$card":"ToyCard","CardType":3,"Value":14,"points":42},{"$id":"5","$card":"ToyCard","CardType":0,"Value":0,"points":0}]},"0":{"$id":"6","$values":[]},"-1":null},"PreviousRoundData":{"$id":"7","$values":[{"$id":"8","playedCards":{"$id":"9","3":{"$id":"10","$values":[{"$id":"11","$card":"ToyCard","CardType":1,"Value":9,"points":27}]},"2":{"$ref":"3"}},"winnerPlayerIndex":3},null,{"$id":"12","playedCards":{"$id":"13"},"winnerPlayerIndex":0}]},"CurrentRoundData":{"$id":"14","playedCards":{"$id":"15","1":{"$id":"16","$values":[{"$ref":"4"},null]}},"winnerPlayerIndex":0},"AllGameData":{"$id":"17","$values":[{"$id":"18","scoreOfAllPlayers":{"$id":"19","0":30,"1":-20},"extraDataOfAllPlayers":null},{"$id":"20","scoreOfAllPlayers":{"$id":"21"},"extraDataOfAllPlayers":{"$id":"22","2":1.5,"0":"NaN","1":"Infinity","3":"-Infinity","4":-0.1}}]},"AllPlayerCallsInLastGame":{"$id":"23","0":3,"1":-2147483648},"AllPlayerAvatarIndices":{"$id":"24"},"AllPlayerAvatarNames":{"$id":"25","1":"R\u00EFna \u0022\u003C\u0026\u003E\u0022","2":null,"3":""},"Blind":{"$id":"26","0":true,"1":false},"Picked":{"$id":"27","$values":[{"$ref":"4"},{"$id":"28","$card":"ToyCard","CardType":2,"Value":2,"points":6}]},"Lead":{"$ref":"4"},"Deals":7,"Note":"a\nb","Own":{"$ref":"4"}}}
        """;

    /// <summary>A record with a member of every kind a game's record may add to the kit's.</summary>
    private sealed class WideGameData : IGameData
    {
        /// <summary>
        /// The expected text lists the members in the order they stand here, so a member moved or
        /// added has to be matched there.
        /// </summary>
        public OrderedDictionary<int, List<ICard>> NonPlayedCards { get; set; } = new();

        public List<RoundData> PreviousRoundData { get; set; } = new();

        public RoundData CurrentRoundData { get; set; } = new();

        public List<GameData> AllGameData { get; set; } = new();

        public OrderedDictionary<int, int> AllPlayerCallsInLastGame { get; set; } = new();

        public OrderedDictionary<int, int> AllPlayerAvatarIndices { get; set; } = new();

        public OrderedDictionary<int, string> AllPlayerAvatarNames { get; set; } = new();

        public OrderedDictionary<int, bool> Blind { get; set; } = new();

        public List<ICard> Picked { get; set; } = new();

        public ICard? Lead { get; set; }

        public int Deals { get; set; }

        /// <summary>
        /// This and the next member are public fields, not properties, and have to be saved as
        /// well.
        /// </summary>
        public string? Note;

        /// <summary>
        /// The declared type is the card class and not the interface. The object is the one in
        /// Lead, so it is still written as a reference.
        /// </summary>
        public ToyCard? Own;
    }

    /// <summary>A record on the kit's base, with a field in each of the places a game's own fields go.</summary>
    private sealed class BasedGameData : SavedMatchRecord
    {
        public OrderedDictionary<int, int> Counters { get; set; } = new();

        /// <summary>
        /// The constant comes from the base record and moves this member behind CurrentRoundData;
        /// without it, Tail would not keep its place in the file.
        /// </summary>
        [System.Text.Json.Serialization.JsonPropertyOrder(AfterKitFields)]
        public OrderedDictionary<int, bool> Tail { get; set; } = new();
    }

    /// <summary>Another game's record: the same kit fields, a different class.</summary>
    private sealed class OtherGameData : IGameData
    {
        /// <summary>
        /// The class has no lastLead, and its name is written as the record's kind, so the toy's
        /// codec has to refuse its files.
        /// </summary>
        public OrderedDictionary<int, List<ICard>> NonPlayedCards { get; set; } = new();

        public List<RoundData> PreviousRoundData { get; set; } = new();

        public RoundData CurrentRoundData { get; set; } = new();

        public List<GameData> AllGameData { get; set; } = new();

        public OrderedDictionary<int, int> AllPlayerCallsInLastGame { get; set; } = new();

        public OrderedDictionary<int, int> AllPlayerAvatarIndices { get; set; } = new();

        public OrderedDictionary<int, string> AllPlayerAvatarNames { get; set; } = new();
    }

    [Fact]
    public void ACodecMadeAheadIsTheOneTakenAndWritesTheSameBytes()
    {
        var codecs = new SavedMatchCodecs();
        // The card class is listed twice here and once in Get below, and the codec that comes out
        // has to work all the same.
        codecs.Start(new ToyGameData(), [typeof(ToyCard), typeof(ToyCard)]);
        var record = new ToyGameData { NonPlayedCards = new() { [1] = [Card(CardType.CLUB, 4), Card(CardType.HEART, 12)] } };

        var taken = codecs.Get(typeof(ToyGameData), [typeof(ToyCard)]);

        // Asking again has to give the same object and not build another codec.
        Assert.Same(taken, codecs.Get(typeof(ToyGameData), [typeof(ToyCard)]));
        // The expected bytes come from a codec built directly, so preparing one ahead must not
        // change the format.
        Assert.Equal(Codec.Write(record), taken.Write(record));
    }

    [Fact]
    public void ACodecThatFailsAheadFailsWhereItIsAskedFor()
    {
        var codecs = new SavedMatchCodecs();
        // A string is not a card class, so no codec can be made from this list. Start must not
        // throw, since only the call to Get is expected to.
        codecs.Start(new ToyGameData(), [typeof(string)]);

        // Assert.Throws wants this exact type, so the failure has to arrive as itself and not
        // wrapped in another exception.
        Assert.Throws<ArgumentException>(() => codecs.Get(typeof(ToyGameData), [typeof(string)]));
    }
}
