using System.Numerics;
using BridalStudio.Engine;

namespace BridalStudio.Game.Studio;

/// <summary>
/// An object the player can drag about; let go, it bounces back to just right of where it started,
/// unless it is a trigger that stays where it is dropped.
/// </summary>
public sealed class MarlixDrag : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public Vector3 screenPoint;
    public Vector3 offset;
    public Vector3 LocalTransform;
    public bool IsTriger;

    protected override void Start() => LocalTransform = Transform.Position;

    protected override void OnEnable() => LocalTransform = Transform.Position;

    public void OnPointerDown(PointerEventData data)
    {
        Transform.KillTweens();
        offset = Transform.Position - PointerWorld(data);
    }

    public void OnDrag(PointerEventData data) => Transform.Position = PointerWorld(data) + offset;

    public void OnPointerUp(PointerEventData data)
    {
        Cursor.Visible = true;
        if (IsTriger) return;
        Transform.MoveTo(new Vector3(LocalTransform.X + 6, LocalTransform.Y, LocalTransform.Z), 1f, Ease.OutBounce).Delay(0);
    }

    /// <summary>The pointer on the canvas at the depth of <see cref="screenPoint"/>, which stays 0.</summary>
    private Vector3 PointerWorld(PointerEventData data) => new(data.Position.X, data.Position.Y, screenPoint.Z);
}
