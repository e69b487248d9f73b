namespace BridalStudio.Automation;

/// <summary>A request the driver cannot carry out; the message is the answer's error.</summary>
internal sealed class DriverException(string message) : Exception(message);
