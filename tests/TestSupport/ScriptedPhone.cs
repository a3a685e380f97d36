using Engine;

namespace TestSupport;

/// <summary>An Android phone whose platform classes answer from <see cref="Answers"/> and record what they are asked.</summary>
public sealed class ScriptedPhone : ScriptedDevice, IPlatformBridge
{
    public ScriptedPhone(int apiLevel)
    {
        Facts.Platform = DevicePlatform.Android;
        Facts.OperatingSystem = $"Android OS / API-{apiLevel} (test)";
    }

    /// <summary>
    /// Results by field or method name; "name(arguments)" comes before the bare name, and an exception is thrown.
    /// Where an object is asked for and none is scripted, the answer is a handle named after the member.
    /// </summary>
    public Dictionary<string, object?> Answers { get; } = new()
    {
        ["VIBRATOR_SERVICE"] = "vibrator",
        ["hasVibrator"] = true,
        ["getPackageName"] = "com.zorvo.test",
        ["versionCode"] = 1,
        ["getProperty"] = null,
        ["mSoftInputDialog"] = null,
    };

    /// <summary>Every method call so far, such as "vibrate(50)".</summary>
    public List<string> Calls { get; } = [];

    /// <summary>The handles given out and not yet disposed.</summary>
    public int OpenHandles { get; private set; }

    public override IPlatformBridge Bridge => this;

    public override int DisplayHeight => 2400;

    /// <summary>The keyboard last opened.</summary>
    public ScriptedKeyboard? Keyboard { get; private set; }

    public override IScreenKeyboard OpenKeyboard() => Keyboard = new ScriptedKeyboard();

    public override void Vibrate() => Calls.Add("default vibration");

    /// <summary>Raises the keyboard over that many pixels of the display, with an input line above it.</summary>
    public void ShowKeyboard(int height, int inputLineHeight = 0)
    {
        Answers.Remove("mSoftInputDialog");
        Answers["height"] = DisplayHeight - height;
        Answers["getHeight"] = inputLineHeight;
    }

    public IPlatformObject PlayerClass() => Class("player class");

    public IPlatformObject Class(string name) => new Handle(this, name);

    public IPlatformObject New(string className, params object[] arguments) => new Handle(this, className);

    private T Answer<T>(string member, string call)
    {
        if (Answers.TryGetValue(call, out object? answer) || Answers.TryGetValue(member, out answer))
            return answer is Exception failure ? throw failure : (T)answer!;

        return typeof(T) == typeof(IPlatformObject) ? (T)Class(call) : throw new MissingMemberException($"The phone has no {call}.");
    }

    private sealed class Handle : IPlatformObject
    {
        private readonly ScriptedPhone _phone;
        private readonly string _name;

        public Handle(ScriptedPhone phone, string name)
        {
            _phone = phone;
            _name = name;
            phone.OpenHandles++;
        }

        public void Call(string method, params object[] arguments) => Record(method, arguments);

        public T Call<T>(string method, params object[] arguments) => _phone.Answer<T>(method, Record(method, arguments));

        public T Field<T>(string name) => _phone.Answer<T>(name, name);

        public void Dispose() => _phone.OpenHandles--;

        public override string ToString() => _name;

        private string Record(string method, object[] arguments)
        {
            var texts = arguments.Select(argument => argument is long[] list ? $"[{string.Join(' ', list)}]" : argument.ToString());
            _phone.Calls.Add($"{method}({string.Join(", ", texts)})");
            return _phone.Calls[^1];
        }
    }
}
