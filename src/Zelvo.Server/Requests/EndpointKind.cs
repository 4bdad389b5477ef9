namespace Zelvo.Server.Requests;

public enum EndpointKind
{
    /// <summary>Reads only; runs beside other reads.</summary>
    Read,

    /// <summary>Changes state in one write transaction.</summary>
    Write,

    /// <summary>A write that carries a "uuid": its answer is stored with the grant and replayed for the same uuid.</summary>
    Claim,
}
