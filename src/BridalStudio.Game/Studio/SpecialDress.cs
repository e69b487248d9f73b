using BridalStudio.Engine;

namespace BridalStudio.Game.Studio;

/// <summary>
/// Enabled by a story scene that asks for the special sari; the judgement rewards that sari while
/// this object is enabled.
/// </summary>
public class SpecialDress : Component
{
    public static SpecialDress? instance { get => s_instance.Value; set => s_instance.Value = value; }
    private static readonly GameLocal<SpecialDress?> s_instance = new();

    public bool Mexi;

    protected override void OnEnable() => Mexi = true;

    protected override void Start() => instance ??= this;

    protected override void OnDisable() => Mexi = false;

    // A destroyed scene's object must not answer for the next scene.
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
