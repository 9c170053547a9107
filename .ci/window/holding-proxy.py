"""Passes requests on to the game server, and holds one of them for ever: the given path's Nth request.

A journey kills the editor while it waits, which leaves a save cut off at a known step. It listens on loopback, on a
port of the system's choosing, which it writes to the file named by its second argument.

    holding-proxy.py http://127.0.0.1:5080 PORT_FILE save_map 2
"""

import http.client
import http.server
import sys
import threading
import urllib.parse

upstream, port_file, held_path, held_count = sys.argv[1], sys.argv[2], sys.argv[3], int(sys.argv[4])
target = urllib.parse.urlsplit(upstream)
seen = 0
count_lock = threading.Lock()


class Passing(http.server.BaseHTTPRequestHandler):
    def do_POST(self):
        global seen
        body = self.rfile.read(int(self.headers.get("Content-Length", 0)))
        if urllib.parse.urlsplit(self.path).path.endswith("/" + held_path):
            with count_lock:
                seen += 1
                is_held = seen == held_count
            if is_held:
                # The server never hears of it, and the client waits for an answer that does not come.
                self.log_message("holding %s", self.path)
                threading.Event().wait()
        connection = http.client.HTTPConnection(target.hostname, target.port, timeout=30)
        headers = {name: value for name, value in self.headers.items() if name.lower() not in ("host", "connection")}
        connection.request(self.command, self.path, body, headers)
        answer = connection.getresponse()
        content = answer.read()
        self.send_response(answer.status)
        for name, value in answer.getheaders():
            if name.lower() not in ("transfer-encoding", "connection", "content-length"):
                self.send_header(name, value)
        self.send_header("Content-Length", str(len(content)))
        self.end_headers()
        self.wfile.write(content)

    do_GET = do_POST


server = http.server.ThreadingHTTPServer(("127.0.0.1", 0), Passing)
server.daemon_threads = True
with open(port_file, "w") as file:
    file.write(str(server.server_address[1]))
server.serve_forever()
