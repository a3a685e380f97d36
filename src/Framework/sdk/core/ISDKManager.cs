namespace Zorvo;

/// <summary>Marks a manager of the SDK.</summary>
public interface ISDKManager;
