namespace Tavrin.Engine;

/// <summary>Offers a text, and a picture with it, for the player to pass on to other apps.</summary>
public interface IShareSheet
{
    /// <param name="picturePath">A picture file; without one, or when it cannot be read, the text goes alone.</param>
    void Share(string text, string? picturePath = null);
}
