namespace Overtime.Engine;

/// <summary>One memo of the album: its picture, where it was taken (a viewpoint number of the game's) and when.</summary>
public sealed class Memo
{
    internal Memo(string id, int place, DateTime takenUtc, byte[] png)
    {
        Id = id;
        Place = place;
        TakenUtc = takenUtc;
        Png = png;
    }

    /// <summary>Unique among the memos ever taken in this folder: a deleted memo's picture is never mistaken for a new one's.</summary>
    public string Id { get; }
    public int Place { get; }
    public DateTime TakenUtc { get; }

    /// <summary>The picture file's bytes.</summary>
    public byte[] Png { get; }

    /// <summary>What every memo's picture address starts with.</summary>
    public const string AddressPrefix = "memo-";

    /// <summary>The picture's address for the renderer, one per memo.</summary>
    public string Address => AddressPrefix + Id;

    public string FileName => Address + ".png";

    /// <summary>The decoded picture, once someone has shown it.</summary>
    public Picture? Picture { get; set; }

    /// <summary>Its file is in the folder, so the index may list it.</summary>
    internal bool OnDisk { get; set; }
}
