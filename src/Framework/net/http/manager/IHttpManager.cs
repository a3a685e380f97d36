namespace Zorvo.Tool.Http;

/// <summary>A manager as its request objects see it.</summary>
public interface IHttpManager
{
    string Tag { get; }

    Version defaultHttpVersion { get; }

    IHttpDataConvert dataConvert { get; }

    void SetServerTime(HttpObject? pRequest);

    byte[] EnCryptData(byte[] pData);

    byte[] DeCryptData(byte[] pData);

    void AddSlowHttpObject(HttpObject pObject);

    void OnHttpStartSend(HttpObject pObject);

    void OnHttpFinished(HttpObject pObject);

    void Add(HttpObject pObject);

    void Remove(int pKey);

    void Track(HttpTrackActionType pAction, HttpObject pObject);
}
