namespace BridalStudio.Engine;

/// <summary>Paragraph direction. Auto lays out right to left when the first letter is of an Arabic-script language.</summary>
public enum TextDirection
{
    Auto,
    LeftToRight,
    RightToLeft,
}
