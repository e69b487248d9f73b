namespace BridalStudio.Game.Online;

/// <summary>An error the backend services report with their own error code.</summary>
public sealed class BackendSdkException(int errorCode, string message) : Exception(message)
{
    public int ErrorCode { get; } = errorCode;
}
