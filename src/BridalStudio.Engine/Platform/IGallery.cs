namespace BridalStudio.Engine;

public interface IGallery
{
    /// <summary>Saves a PNG picture into the device's gallery, in <paramref name="album"/>.</summary>
    GallerySaveResult SaveImage(byte[] png, string album, string fileName);
}
