namespace Tavrin.Domain;

/// <summary>A login or registration that waits, for a limited time, for its verification code.</summary>
public interface ITemporaryCredential
{
    /// <summary>The server's time at the last save.</summary>
    DateTime modifiedTime { get; set; }
}
