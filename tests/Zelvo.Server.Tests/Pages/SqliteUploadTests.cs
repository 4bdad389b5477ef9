/*
 * Runs the inherited upload limit tests on the SQLite test server.
 */
using Zelvo.Server.Tests.Support;

namespace Zelvo.Server.Tests.Pages;

public sealed class SqliteUploadTests(TestServer server) : UploadTests(server), IClassFixture<TestServer>;
