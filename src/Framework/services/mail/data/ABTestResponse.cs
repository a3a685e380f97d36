namespace Zorvo.Mail.Data;

/// <summary>The experiments that the player takes part in.</summary>
public class ABTestResponse
{
    public Experiment[]? experiments;

    /// <summary>An experiment, and the version of it that the player was given.</summary>
    public class Experiment
    {
        public string? expName;
        public string? expId;
        public string? versionId;
        public string? versionName;
        public string? jsonStr;
    }
}
