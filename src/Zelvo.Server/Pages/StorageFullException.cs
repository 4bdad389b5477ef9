namespace Zelvo.Server.Pages;

/// <summary>An upload that would take the pictures past the storage cap; thrown inside the write so the ticket's use rolls back.</summary>
public sealed class StorageFullException() : Exception("The upload storage cap is reached");
