namespace BridalStudio.Engine;

/// <summary>
/// A layer of user interface. A root canvas fills the 1080 x 1920 portrait reference canvas; canvases
/// are drawn by <see cref="SortingOrder"/>, later ones on top. A nested canvas draws in place with its
/// parent unless <see cref="OverrideSorting"/> gives it a sorting order of its own.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public int SortingOrder { get; set; }

    /// <summary>Only for nested canvases: draw (and take input) by this canvas's own sorting order.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>True for a canvas that starts a drawing layer of its own.</summary>
    public bool IsLayerRoot => Transform.Parent == null || OverrideSorting;

    protected internal override void Awake() => FitRoot();

    /// <summary>A root canvas covers the reference canvas with its pivot at the centre, so children at (0, 0) sit mid-screen.</summary>
    internal void FitRoot()
    {
        if (Transform.Parent != null) return;
        Transform.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        Transform.Size = new System.Numerics.Vector2(ReferenceWidth, ReferenceHeight);
        Transform.LocalPosition = new System.Numerics.Vector3(ReferenceWidth / 2, ReferenceHeight / 2, 0);
        Transform.LocalScale = System.Numerics.Vector3.One;
        Transform.LocalRotation = 0;
    }
}
