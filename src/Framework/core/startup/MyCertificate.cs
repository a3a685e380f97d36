using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Engine;
using Framework.NetWork;

namespace Framework.Logic.Modules;

/// <summary>Pins the servers' certificates: only a listed public key or a listed hash is accepted, for either kind of server.</summary>
/// <param name="pubKeys">Public keys in hexadecimal, in either case.</param>
/// <param name="certHashs">SHA-256 hashes of whole DER-encoded certificates in hexadecimal, in either case.</param>
public sealed class MyCertificate(NetWorkUsingType usingType, string[]? pubKeys, string[]? certHashs) : CertificateHandler
{
    public readonly NetWorkUsingType m_usingType = usingType;
    public readonly string[] m_pubKeys = pubKeys ?? [];
    public readonly string[] m_certHashs = certHashs ?? [];

    public override bool ValidateCertificate(byte[] certificateData)
    {
        try
        {
            using var certificate = X509CertificateLoader.LoadCertificate(certificateData);
            return m_pubKeys.Contains(certificate.GetPublicKeyString(), StringComparer.OrdinalIgnoreCase)
                || m_certHashs.Contains(certificate.GetCertHashString(HashAlgorithmName.SHA256), StringComparer.OrdinalIgnoreCase);
        }
        catch (CryptographicException)
        {
            return false;
        }
    }
}
