#!/usr/bin/env node
// Compiles every story, lists them in config/app-remote.json and rewrites the catalog. See docs/writing-stories.md.
//   node tools/content/build.mjs [FOLDER]
import { execFileSync, execSync } from 'node:child_process';
import { existsSync, readdirSync, readFileSync, writeFileSync } from 'node:fs';
import { join } from 'node:path';
import { fileURLToPath } from 'node:url';

const tools = fileURLToPath(new URL('.', import.meta.url));
const root = process.argv[2] ?? join(tools, '../../content');

// The import of story.mjs must wait for this install, because it loads script.mjs, which needs
// inkjs as soon as it is evaluated. A static import would be resolved before this check could run.
if (!existsSync(join(tools, 'node_modules/inkjs'))) execSync('npm install --no-package-lock', { cwd: tools, stdio: 'inherit' });
const { buildStory, toJson } = await import('./story.mjs');

try {
  // Sorting by id first fixes the order of stories with equal ratings, since the later sort by
  // rating is stable.
  const Stories = readdirSync(join(root, 'stories'))
    .filter(id => existsSync(join(root, 'stories', id, 'story.json')))
    .sort()
    .map(id => buildStory(root, id))
    .sort((a, b) => (b.Rating ?? 0) - (a.Rating ?? 0));

  const path = join(root, 'config/app-remote.json');
  writeFileSync(path, toJson({ ...JSON.parse(readFileSync(path, 'utf8')), Stories }));
  console.log(`Built ${Stories.length} stories.`);
} catch (error) {
  console.error(error.message);
  process.exit(1);
}

// Runs last because the catalog hashes the files written above, app-remote.json included.
execFileSync(process.execPath, [join(tools, 'catalog.mjs'), root], { stdio: 'inherit' });
