using System.Numerics;
using BridalStudio.Engine;

namespace BridalStudio.Game.Studio;

/// <summary>
/// Keeps the bride alive while she stands: a slow breath that lifts her figure, a sway of her dupatta and long
/// hair, and a little turn of her whole figure each time an item goes on. Everything is a move or a turn of the
/// layer pictures she already wears, never a new picture. The breath and sway change pose a few times a second
/// from a fixed table of poses that repeat exactly, so once she has taken each pose the window draws them from
/// quads it keeps and a steady frame allocates nothing; between poses nothing changes and the window rests.
/// Every few seconds she blinks: her closed eyes, a picture made once per skin tone, show for a moment over the
/// open ones; they take each pose with the rest of her, so a blink makes no new quad either.
/// </summary>
public sealed class BrideLife : Component
{
    /// <summary>Poses per second of the breath: enough for a movement a few pixels high.</summary>
    public const float PosesPerSecond = 5;

    /// <summary>One breath, in and out, in poses (3 s).</summary>
    public const int BreathPoses = 15;

    /// <summary>How high a breath lifts the figure, in the bride's art units (1800 tall).</summary>
    public const float BreathRise = 4;

    /// <summary>The dupatta and hair swing this far either side, in degrees, once a breath.</summary>
    public const float SwayDegrees = 0.7f;

    /// <summary>The turn when an item goes on: this far, over this long, there and back.</summary>
    public const float TurnDegrees = 1.2f;
    public const float TurnSeconds = 0.4f;

    /// <summary>A blink closes her eyes this long, once in every few seconds (drawn from the game's random source).</summary>
    public const float BlinkSeconds = 0.13f;
    public const float BlinkEveryMin = 3;
    public const float BlinkEveryMax = 5;

    /// <summary>Every layer of the figure, and among them the ones that swing from the head.</summary>
    public Transform[] Figure = [];
    public Transform[] Swinging = [];

    /// <summary>Points of the figure in the holder's space: the hair and dupatta hang from the head, the turn is on the feet.</summary>
    public Vector3 HangPoint;
    public Vector3 FootPoint;

    /// <summary>Her closed eyes, one of the figure's layers, seen only while she blinks.</summary>
    public Image? Lids;

    private static readonly float[] s_breath = BreathTable();
    private Image?[] _images = [];
    private DrawList? _scratch;
    private (Vector3 Position, Vector3 Scale, float Rotation) _placed;
    private bool _warm;
    private Vector3[] _rest = [];
    private float _clock;
    private int _pose;
    private float _turnLeft;
    private float _turnSide = 1;
    private float _turnFromBreath;
    private float _blinkIn = float.NaN;
    private float _blinkLeft;
    private Random? _blinks;

    /// <summary>The pose of the breath now, 0 (out) to the table's middle (in) and back.</summary>
    public int Pose => _pose;

    /// <summary>True while the turn for a newly worn item plays.</summary>
    public bool Turning => _turnLeft > 0;

    /// <summary>True while her eyes are closed in a blink.</summary>
    public bool Blinking => _blinkLeft > 0;

    /// <summary>
    /// Whether her closed eyes show. They are hidden by their colour, not by switching their object off: that
    /// would walk the figure and allocate at every blink. Set by hand, they stay so until the next blink ends.
    /// </summary>
    public bool EyesClosed
    {
        get => Lids != null && Lids.Color.A > 0;
        set
        {
            if (Lids != null) Lids.Color = value ? Color.White : Color.Clear;
        }
    }

    protected override void Awake()
    {
        _rest = new Vector3[Figure.Length];
        for (int i = 0; i < Figure.Length; i++) _rest[i] = Figure[i].LocalPosition;
        _images = Figure.Select(t => t.GameObject.GetComponent<Image>()).ToArray();
        foreach (var image in _images)
            if (image != null) image.RecalledPoses = BreathPoses / 2 + 3;
    }

    /// <summary>A turn toward the item just put on; each one turns the other way from the last.</summary>
    public void Turn()
    {
        if (!Turning) _turnFromBreath = s_breath[Half(_pose)];
        _turnSide = -_turnSide;
        _turnLeft = TurnSeconds;
    }

    protected override void Update()
    {
        Blink();
        if (Turning)
        {
            _turnLeft = MathF.Max(0, _turnLeft - Time.DeltaTime);
            float t = 1 - _turnLeft / TurnSeconds;
            if (_turnLeft > 0)
            {
                // There and back on one arch, breathing out meanwhile; then a new breath starts from rest.
                Apply(_turnFromBreath * (1 - t), 0, TurnDegrees * _turnSide * MathF.Sin(MathF.PI * t));
                return;
            }
            _pose = 0;
            _clock = 0;
            _warm = false;
            ApplyPose();
            return;
        }
        _clock += Time.DeltaTime;
        if (_clock < 1 / PosesPerSecond) return;
        _clock -= 1 / PosesPerSecond;
        if (_clock > 1 / PosesPerSecond) _clock = 0;
        _pose = (_pose + 1) % BreathPoses;
        ApplyPose();
    }

    /// <summary>Counts down to the next blink and through it; the lids change only as a blink starts and ends.</summary>
    private void Blink()
    {
        if (Lids == null) return;
        if (float.IsNaN(_blinkIn)) _blinkIn = NextBlink();
        if (Blinking)
        {
            _blinkLeft -= Time.DeltaTime;
            if (_blinkLeft > 0) return;
            _blinkLeft = 0;
            EyesClosed = false;
            return;
        }
        _blinkIn -= Time.DeltaTime;
        if (_blinkIn > 0) return;
        _blinkIn = NextBlink();
        _blinkLeft = BlinkSeconds;
        EyesClosed = true;
    }

    private float NextBlink()
    {
        // Her own draws, seeded from the game's seed: a seeded run blinks the same every time, and the blinks take
        // nothing from the draws the rest of the game makes, so those stay as they were.
        _blinks ??= new Random(GameRandom.Seed ?? GameRandom.Int(0, int.MaxValue));
        return BlinkEveryMin + (float)_blinks.NextDouble() * (BlinkEveryMax - BlinkEveryMin);
    }

    private void ApplyPose()
    {
        // Once the figure has stood in one place for a pose (the camera has stopped), every pose of the breath is
        // made there at once, so none of them makes a new quad again until she moves or turns.
        var placed = (Transform.Position, Transform.LossyScale, Transform.Rotation);
        if (placed != _placed)
        {
            _placed = placed;
            _warm = false;
        }
        else if (!_warm)
        {
            for (int half = 0; half < s_breath.Length; half++) TakePose(half);
            _warm = true;
        }
        TakePose(Half(_pose));
    }

    /// <summary>Puts the figure in one pose of the breath; each layer makes its quad for it now, whether or not a
    /// frame is drawn, so a host that draws only now and then (headless) finds it kept as the window does.</summary>
    private void TakePose(int half)
    {
        float breath = s_breath[half];
        // The swing is the breath's own curve about its middle, so each pose of the table is always the same pose.
        Apply(breath, SwayDegrees * (1 - 2 * breath), 0);
        _scratch ??= new DrawList();
        bool closed = EyesClosed;
        // The lids take every pose seen, so a blink finds its quad made.
        EyesClosed = true;
        foreach (var image in _images)
        {
            if (image == null || !image.GameObject.ActiveInHierarchy) continue;
            image.AppendTo(_scratch.Empty());
        }
        EyesClosed = closed;
        _scratch.Empty();
    }

    private static int Half(int pose) => Math.Min(pose, BreathPoses - pose);

    private void Apply(float breath, float sway, float turn)
    {
        var lift = new Vector3(0, -BreathRise * breath, 0);
        for (int i = 0; i < Figure.Length; i++)
        {
            var layer = Figure[i];
            var p = _rest[i] + lift;
            float angle = turn;
            if (Array.IndexOf(Swinging, layer) >= 0)
            {
                // The hair and dupatta lag a little behind a turn and swing on their own with the breath.
                float swing = sway - turn * 0.5f;
                p = HangPoint + Rotate(p - HangPoint, swing);
                angle += swing;
            }
            if (turn != 0) p = FootPoint + Rotate(p - FootPoint, turn);
            layer.LocalPosition = p;
            layer.LocalRotation = angle;
        }
    }

    private static Vector3 Rotate(Vector3 p, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector3(p.X * c - p.Y * s, p.X * s + p.Y * c, p.Z);
    }

    /// <summary>The breath from out (0) to in (1) over half a breath, eased at both ends; the other half mirrors it.</summary>
    private static float[] BreathTable()
    {
        var table = new float[BreathPoses / 2 + 1];
        for (int i = 0; i < table.Length; i++) table[i] = (1 - MathF.Cos(MathF.PI * i / (table.Length - 1))) / 2;
        return table;
    }
}
