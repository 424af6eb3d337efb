/*
 * Defines the types TMsgManager works with; the handler record's value equality is what reveals a
 * repeated registration.
 */
namespace CardHall.Client.Framework;

public enum TMsgChannel
{
    Global = 0,
    UI = 1,
    Logic = 2,
}

public interface IMsgSender;

public interface IMsgReceiver;

public interface IMsgTransceiver : IMsgSender, IMsgReceiver;

public sealed record TMsgHandler(IMsgReceiver? receiver, VoidDelegate.WithParams callback);
