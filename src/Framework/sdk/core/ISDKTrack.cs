namespace Zorvo;

/// <summary>Marks an SDK module that can relay tracking records.</summary>
public interface ISDKTrack;
