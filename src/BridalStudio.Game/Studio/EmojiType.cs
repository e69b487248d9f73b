namespace BridalStudio.Game.Studio;

/// <summary>The moods an emoji burst can show.</summary>
public enum EmojiType
{
    Happy = 0,
    Sad = 1,
    Angry = 2,
}
