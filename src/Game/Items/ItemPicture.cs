using Overtime.Engine;

namespace Overtime.Game.Items;

/// <summary>
/// Shows a picture, loaded by address, in the image on its own node. Only the latest request is shown:
/// a load overtaken by another one is dropped, so a picture never sits beside another item's caption.
/// The picture is the loader's own (the renderer keeps one texture per address), never a copy.
/// </summary>
public sealed class ItemPicture : Behaviour
{
    /// <summary>Loaded with the scene, unless a load was asked for before, so a slot that appears later already has it.</summary>
    public string? Address;

    int requests;

    public override void Awake()
    {
        if (requests == 0 && Address is { } address)
        {
            Load(address);
        }
    }

    public void Load(string address)
    {
        Address = address;
        int request = ++requests;
        Host.Assets.LoadPicture(address, picture =>
        {
            if (request == requests && Node.Get<UiImage>() is { } image)
            {
                image.Picture = picture;
            }
        });
    }
}
