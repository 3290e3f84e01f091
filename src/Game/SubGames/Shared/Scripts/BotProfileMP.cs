using System.Globalization;

using Engine.Core;

/// <summary>
/// An older bot drawer that nothing calls: a random bot name with the address of a remote picture.
/// About seven in ten bots are male and it gives at most one female bot. Names and picture numbers
/// come from those not drawn yet; once a kind runs out it starts over, so a draw always ends.
/// </summary>
public sealed class BotProfileMP : Component
{
    public const float MaleChance = 0.7f;
    public const int MalePictureCount = 82;
    public const int FemalePictureCount = 51;

    /// <summary>Where the bot pictures would be fetched from; nothing fetches them.</summary>
    public const string BotPictureEndpoint = "https://cdn.cardgames.invalid/bots";

    public List<UINameSlot> AllNames = new();
    public List<string> _players = new();
    public List<int> _imageIndex = new();
    public bool _girlPresent;

    public static BotProfileMP? instance => Instances.Of<BotProfileMP>();

    /// <summary>A bot not drawn before: its name and its picture's address.</summary>
    public (string Name, string PictureUrl) GetRandomProfileMP()
    {
        var male = Rng.Value < MaleChance || _girlPresent;
        var name = DrawName(male);
        var picture = DrawPicture(male ? MalePictureCount : FemalePictureCount);
        if (!male)
        {
            _girlPresent = true;
        }

        _imageIndex.Add(picture);
        _players.Add(name);
        var folder = male ? "/male/male_image_" : "/female/female_image_";
        return (name, BotPictureEndpoint + folder + picture.ToString(CultureInfo.InvariantCulture) + ".jpg");
    }

    public List<string> GetAllNamesByGender(bool isMale) => AllNames.Where(n => n.isMale == isMale).Select(n => n.name).ToList();

    protected override void Awake()
    {
        Instances.Set(this);
        _players.Clear();
        _imageIndex.Clear();
    }

    private string DrawName(bool male)
    {
        var all = GetAllNamesByGender(male);
        if (all.Count == 0)
        {
            return "";
        }

        var left = all.Where(n => !_players.Contains(n)).ToList();
        var from = left.Count > 0 ? left : all;
        return from[Rng.Range(0, from.Count)];
    }

    private int DrawPicture(int count)
    {
        var left = Enumerable.Range(1, count).Where(k => !_imageIndex.Contains(k)).ToList();
        return left.Count > 0 ? left[Rng.Range(0, left.Count)] : Rng.Range(1, count + 1);
    }
}
