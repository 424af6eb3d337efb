using CardHall.Engine.Services;
using CardHall.Engine.Tweening;

namespace CardHall.Client.Framework.Demo;

/// <summary>Shows channelled messages at work: bind its operations to buttons, and every receiver starts to move.</summary>
public sealed class TBehaviourDemo : TBehaviour
{
    public string index = "0";

    public void RegistMsg(string msgName)
    {
        GoRegisterGlobalMsg(msgName, ReceiverMsg);
        Log.Info($"{index} 事件注册完成");
    }

    public void ReceiverMsg(params object[] paramList)
    {
        Log.Info($"接收到 {paramList[0]} 发送的指令 -- {index} 开始响应");
        HashTweens.Move(Owner, new Dictionary<string, object>
        {
            [HashKey.To] = new Vector3(10),
            [HashKey.Time] = 2f,
            [HashKey.Loop] = HashLoop.PingPong,
        });
    }

    public void SendMsg(string msgName) => GoSendGlobalMsg(msgName, index);
}

/// <summary>Message names for a demo scene.</summary>
public static class TestDemoString
{
    public static readonly string _msgName1 = "msgName1";
    public static readonly string _getValue = "getValue";
}
