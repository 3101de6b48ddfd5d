/*
 * Runs one chat room on top of the base class, which reads the frames and calls Greet on entry and
 * Answer for later requests. A newcomer gets the kept lines; each accepted line is stored and sent
 * to all who have entered. Connections are served concurrently, so the lock on _lines guards the
 * queue, the reply counter and the order in which lines go out.
 */
using System.Net;
using Glimmerfall.Server.Protocol;

namespace Glimmerfall.Server;

/// <summary>The sample's chat server: one room, in which the people of the valley keep a lone player company.</summary>
internal sealed class ChatPeer(IPAddress address, Accounts accounts) : Peer(address, accounts)
{
    private const int LongestText = 120;
    private const int LinesKept = 40;

    private static readonly (string Name, string Text)[] Opening =
    [
        ("Kestrel", "Gloamlings at the ford again. I counted nine."),
        ("Brann", "Nine? I had better bring the big hammer."),
        ("Orin", "The stars say that a new lantern-bearer joins us tonight."),
        ("Mira", "Then make room by the fire. Come and say hello, traveller!"),
    ];

    private static readonly (string Name, string Text)[] Replies =
    [
        ("Mira", "Well met! May your lantern never gutter."),
        ("Aldric", "Keep a shield in your front row, and the rest will follow."),
        ("Sera", "Less talk, more duelling. Who is coming to the ford?"),
        ("Orin", "Hm. The stars said that you would say that."),
        ("Brann", "Ha! That calls for another log on the fire."),
    ];

    /// <summary>
    /// Oldest first. The opening lines carry no user id and take the time at which the peer was
    /// made.
    /// </summary>
    private readonly Queue<Line> _lines = new(Opening.Select(line => new Line { Name = line.Name, Text = line.Text, Time = Now }));
    private int _nextReply;

    protected override void Greet(Link link, Account account, int tag)
    {
        // Building the message enumerates the queue, which would throw if another connection added
        // a line meanwhile.
        lock (_lines) link.Send(Id.History, new History { Lines = { _lines } }, tag);
    }

    protected override bool Answer(Link link, Account account, Frame request)
    {
        if (request.Id != Id.Say) return false;

        var text = Say.Parser.ParseFrom(request.Body).Text.Trim();
        // Counts code points after trimming: an emoji outside the basic plane is one, not two, and
        // text of blanks only is 0. 120 pass, 121 are refused.
        if (text.EnumerateRunes().Count() is 0 or > LongestText)
        {
            link.Refuse(request, "That is too long, or too short, to be said.");
            return true;
        }

        // Held over both broadcasts, so that no other guest's line slips between a line and its
        // reply.
        lock (_lines)
        {
            Broadcast(new Line { UserId = account.Id, Name = account.Name, Text = text, Time = Now }, link, request.Tag);
            // The speaker is counted too, so more than one means that somebody else is there to
            // answer.
            if (Entered.Count > 1) return true;

            // Goes round the five replies in order: the fifth line said gets index 4, the sixth
            // index 0 again.
            var reply = Replies[_nextReply++ % Replies.Length];
            Broadcast(new Line { Name = reply.Name, Text = reply.Text, Time = Now });
        }

        return true;
    }

    /// <summary>
    /// The caller must hold the lock on _lines. The speaker's copy carries the request's tag, which
    /// marks it as the answer; the others get 0.
    /// </summary>
    private void Broadcast(Line line, Link? speaker = null, int tag = 0)
    {
        _lines.Enqueue(line);
        if (_lines.Count > LinesKept) _lines.Dequeue();
        foreach (var link in Entered) link.Send(Id.Line, line, link == speaker ? tag : 0);
    }
}
