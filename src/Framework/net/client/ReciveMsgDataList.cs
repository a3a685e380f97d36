namespace Zorvo.Net;

/// <summary>The handlers of one command id, oldest first.</summary>
public class ReciveMsgDataList : List<ReceiveMessageEvent>;
