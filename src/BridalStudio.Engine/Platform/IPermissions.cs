namespace BridalStudio.Engine;

/// <summary>Runtime permissions by their platform name.</summary>
public interface IPermissions
{
    const string WriteExternalStorage = "android.permission.WRITE_EXTERNAL_STORAGE";

    bool Has(string permission);

    /// <summary>Asks the player; <paramref name="answered"/> gets the answer, possibly later.</summary>
    void Request(string permission, Action<PermissionResult> answered);
}
