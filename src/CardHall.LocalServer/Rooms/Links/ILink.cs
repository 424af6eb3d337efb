using CardHall.Protocol.Framing;

namespace CardHall.LocalServer.Rooms.Links;

/// <summary>The way out to one client. Neither call blocks, fails or calls back, so both are safe under a lock.</summary>
internal interface ILink
{
    void Send(byte[] frame);

    /// <summary>Ends the link after what has been sent.</summary>
    void Close();
}

/// <summary>The conversation on one link. Its calls come one at a time.</summary>
internal interface ISession
{
    /// <summary>Handles a frame. Any error, such as that of a record that cannot be read, ends this link alone.</summary>
    void Receive(Frame frame);

    /// <summary>The link is gone, for whatever reason.</summary>
    void End();
}
