using CardHall.Engine.Content;

namespace CardHall.Engine.UI;

/// <summary>An image that is given a whole texture, such as a downloaded one.</summary>
public sealed class RawImage : Image
{
    public Texture? Texture
    {
        get => Sprite?.Texture;
        set => Sprite = value?.Sprite;
    }
}
