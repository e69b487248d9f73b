namespace BridalStudio.Engine;

public interface IShareSheet
{
    /// <summary>Opens the system share sheet with a text and, when given, a subject and a file.</summary>
    void Share(string text, string? subject = null, string? filePath = null);
}
