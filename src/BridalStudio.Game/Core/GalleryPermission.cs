using BridalStudio.Engine;

namespace BridalStudio.Game.Core;

/// <summary>
/// The game's own question before a photo goes into the gallery, asked once from the hub or the studio: the answer
/// is kept, and a yes goes on to the system's question.
/// </summary>
public static class GalleryPermission
{
    /// <summary>The player said yes: not asked again.</summary>
    public static void Accepted()
    {
        PlayerKeys.PermissionPopUpTrue.Set(1);
        PlayerKeys.PermissionAccepted.Set(1);
    }

    /// <summary>The player said no: not asked again, so the next save goes straight to the system's question.</summary>
    public static void Refused()
    {
        PlayerKeys.PermissionAccepted.Set(0);
        PlayerKeys.PermissionPopUpTrue.Set(1);
    }

    /// <summary>Asks the system for the right to write into the gallery and logs its answer.</summary>
    public static void AskSystem() =>
        Platform.Permissions.Request(IPermissions.WriteExternalStorage, result =>
        {
            if (result == PermissionResult.Granted) Log.Message("We have permission to access external storage!");
            else Log.Message("Permission state: " + result);
        });
}
