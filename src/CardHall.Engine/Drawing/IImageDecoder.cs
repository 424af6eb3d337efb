namespace CardHall.Engine.Drawing;

public interface IImageDecoder
{
    /// <summary>The pixels of an image file, or null if the bytes are no image. Any thread may call it.</summary>
    Pixels? Decode(byte[] encoded);
}
