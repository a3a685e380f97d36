namespace Engine;

/// <summary>Decides alone whether a request trusts its server.</summary>
public abstract class CertificateHandler
{
    /// <summary>Runs on a worker thread, before anything is sent.</summary>
    /// <param name="certificateData">The server's own certificate, DER-encoded.</param>
    public abstract bool ValidateCertificate(byte[] certificateData);
}
