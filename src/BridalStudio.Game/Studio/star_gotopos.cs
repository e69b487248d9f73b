using System.Numerics;
using BridalStudio.Engine;

namespace BridalStudio.Game.Studio;

/// <summary>
/// The star-collection bar: a pressed star (or the flying star) sends a copy flying to the bar and
/// fills its next slot; the sixth slot completes the bar.
/// </summary>
public sealed class star_gotopos : Component
{
    public const string StarTag = "stars";
    public const string FlyingStarTag = "flying_star";
    public const float FlyingStarParkX = -1624f;

    /// <summary>The last slot filled, −1 before the first.</summary>
    public static int counter { get => s_counter.Value; set => s_counter.Value = value; }
    private static readonly GameLocal<int> s_counter = new(-1);

    public Transform? posx;
    public Transform? pos;
    public GameObject[] stars = [];
    public GameObject[] star = [];
    public GameObject? starTemplate;
    public bool chk;
    public GameObject? tempObject;

    protected override void Start()
    {
        if (pos != null) pos.Position = Transform.Position;
    }

    public void star_press()
    {
        SetStarButtons(false);
        SetOwnButton(false);
        PlaySoundOf("star_press");
        Transform.LocalScale = Vector3.Zero;
        var copy = LaunchCopy();
        Invoke(CountStar, 0.5f);
        Invoke(() => Land(copy), 0.6f);
        Invoke(() => SetStarButtons(true), 0.5f);
    }

    public void flyingstar_press()
    {
        Log.Message("come in");
        PlaySoundOf("star_press");
        if (GameObject.FindWithTag(FlyingStarTag) is { } flying)
        {
            flying.Transform.KillTweens();
            flying.Transform.LocalMoveXTo(FlyingStarParkX, 0.01f);
        }
        var copy = LaunchCopy();
        Transform.LocalScale = Vector3.Zero;
        chk = true;
        Invoke(() =>
        {
            CountStar();
            Land(copy);
        }, 0.5f);
        Log.Message(counter.ToString());
    }

    public void counterzero() => counter = -1;

    /// <summary>Counts one star: the next slot grows in; the sixth completes the bar and starts it over.</summary>
    private void CountStar()
    {
        counter++;
        Log.Message(counter.ToString());
        GrowSlot(counter);
        if (chk)
        {
            chk = false;
            if (GameObject.FindWithTag(FlyingStarTag) is { } flying)
            {
                if (flying.GetComponent<flying_star>() is { } fs)
                {
                    fs.Enabled = true;
                    fs.Invoke(fs.RestartFlight, 4f);
                }
                flying.Transform.LocalMoveXTo(FlyingStarParkX, 0.01f);
                flying.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1);
            }
        }
        if (counter == 5)
        {
            SetStarButtons(false);
            if (GameObject.Find("star_bar")?.GetComponent<Button>() is { } bar) bar.Enabled = false;
            counter = -1;
            PlaySoundOf("star_submit");
            GrowSlot(5);
        }
    }

    /// <summary>A copy of the star template that flies from this star to the bar, its sparkles streaming.</summary>
    private GameObject? LaunchCopy()
    {
        if (starTemplate == null || pos == null) return null;
        // The flying star is somewhere along its path when caught, so the copy leaves from where the star is now.
        pos.Position = Transform.Position;
        tempObject = GameObject.Instantiate(starTemplate, pos);
        tempObject.Transform.LocalPosition = Vector3.Zero;
        tempObject.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1);
        tempObject.SetActive(true);
        if (posx != null) tempObject.Transform.MoveTo(posx.Position, 0.5f);
        tempObject.GetComponentInChildren<ParticleSystem>()?.Play();
        return tempObject;
    }

    /// <summary>The copy has reached the bar and its slot has taken over: its sparkles stop and it goes.</summary>
    private static void Land(GameObject? copy)
    {
        if (copy == null || copy.IsDestroyed) return;
        copy.GetComponentInChildren<ParticleSystem>()?.Stop();
        GameObject.Destroy(copy);
    }

    private void GrowSlot(int slot)
    {
        // Slots past the bar's end are ignored rather than read outside the array.
        if (slot < 0 || slot >= stars.Length || stars[slot] == null) return;
        stars[slot].Transform.ScaleTo(Vector3.One, 0.3f, Ease.OutBack);
    }

    private void SetStarButtons(bool enabled)
    {
        // The tagged stars are looked up when they are switched, not every frame: the lookup walks the whole scene.
        star = GameObject.FindGameObjectsWithTag(StarTag);
        foreach (var s in star)
            if (s != null && !s.IsDestroyed && s.GetComponent<Button>() is { } b) b.Enabled = enabled;
    }

    private void SetOwnButton(bool enabled)
    {
        if (GetComponent<Button>() is { } b) b.Enabled = enabled;
    }

    private static void PlaySoundOf(string objectName) => GameObject.Find(objectName)?.GetComponent<AudioSource>()?.Play();
}
