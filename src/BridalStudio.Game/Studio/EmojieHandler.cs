using System.Collections;
using System.Numerics;
using BridalStudio.Engine;

namespace BridalStudio.Game.Studio;

/// <summary>
/// Bursts of animated emoji around a point over the character: happy ones when an item goes on,
/// sad ones when a look fails. Each emoji is a copy of a template that plays its frames and leaves.
/// </summary>
public sealed class EmojieHandler : Component
{
    public static EmojieHandler? instance { get => s_instance.Value; set => s_instance.Value = value; }
    private static readonly GameLocal<EmojieHandler?> s_instance = new();

    public List<Emoji> sadEmojies = new();
    public List<Emoji> happyEmojies = new();
    public List<Emoji> angryEmojies = new();
    public Transform? centerPoint;
    public float boundsFromCenter;
    public Transform? canvas;
    public GameObject? emojiPlayer;
    public PlayGif? playgif;
    public int emojiCount = 1;
    public EmojiType type;

    protected override void Awake() => instance = this;

    protected override void Start() => instance = this;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Space)) SadMood();
        if (Input.GetKeyDown(Key.A)) HappyMood();
        if (Input.GetKeyDown(Key.S)) AngryMood();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void HappyMood() => ShowEmojies(EmojiType.Happy, emojiCount);

    public void SadMood() => ShowEmojies(EmojiType.Sad, emojiCount);

    public void AngryMood() => ShowEmojies(EmojiType.Angry, emojiCount);

    public void ShowEmojies(EmojiType emojiType, int count)
    {
        type = emojiType;
        StartRoutine(Burst(emojiType, count));
    }

    private IEnumerator Burst(EmojiType emojiType, int count)
    {
        var kinds = emojiType switch
        {
            EmojiType.Happy => happyEmojies,
            EmojiType.Sad => sadEmojies,
            _ => angryEmojies,
        };
        for (int placed = 0; placed < count; placed++)
        {
            Place(kinds, emojiType);
            yield return new WaitForSeconds(emojiType == EmojiType.Angry ? 0.25f : 0.15f);
        }
    }

    private void Place(List<Emoji> kinds, EmojiType emojiType)
    {
        if (emojiPlayer == null || centerPoint == null || kinds.Count == 0) return;
        if (playgif != null) playgif.sprites = GameRandom.Pick(kinds).sprites;
        var copy = GameObject.Instantiate(emojiPlayer, canvas);
        copy.Transform.LocalRotation = 0;
        copy.Transform.Position = centerPoint.Position + Offset(emojiType);
        copy.SetActive(true);
    }

    /// <summary>Happy emoji rise up and to the right (y grows downwards); the others may land on any side.</summary>
    private Vector3 Offset(EmojiType emojiType)
    {
        float b = boundsFromCenter;
        return emojiType == EmojiType.Happy
            ? new Vector3(GameRandom.Float(50, b), -GameRandom.Float(50, b / 2), 0)
            : new Vector3(GameRandom.Float(-b, b), GameRandom.Float(-b, b), 0);
    }
}
