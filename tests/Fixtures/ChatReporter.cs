/*
 * Takes over the chat input's two callbacks at start, and reads the text only at the moment an
 * edit ends.
 */
using Engine;
using Framework.Logic.UI.Chat;

namespace Fixtures;

/// <summary>Logs what a chat's input reports.</summary>
public sealed class ChatReporter : Behaviour
{
    public ChatInputCtrl Chat = null!;

    protected override void WhenStarted()
    {
        Chat.OnInputFocus = hasFocus => EngineLog.Info($"Focus {hasFocus}");
        Chat.OnEndEdit = () => EngineLog.Info($"Said [{Chat.GetInputContent()}]");
    }
}
