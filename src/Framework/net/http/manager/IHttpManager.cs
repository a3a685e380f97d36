namespace Zorvo.Tool.Http;

/// <summary>A manager as its request objects see it.</summary>
public interface IHttpManager
{
    string Tag { get; }

    Version defaultHttpVersion { get; }

    IHttpDataConvert dataConvert { get; }

    void SetServerTime(HttpObject? request);

    byte[] EnCryptData(byte[] bytes);

    byte[] DeCryptData(byte[] bytes);

    void AddSlowHttpObject(HttpObject obj);

    void OnHttpStartSend(HttpObject obj);

    void OnHttpFinished(HttpObject obj);

    void Add(HttpObject obj);

    void Remove(int key);

    void Track(HttpTrackActionType step, HttpObject obj);
}
