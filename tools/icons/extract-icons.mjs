// Copies the path data of the game-icons pictures Nivra names (wanted.txt) into
// assets/icons/icons.json, so the game never needs npm to build or run.
//
//   cd tools/icons && npm install && node extract-icons.mjs
//
// Every picture of the set is a handful of filled <path> elements on a 512x512 box;
// their d strings are joined into one. A picture that uses anything else (other
// elements, transforms, even-odd fill) is skipped and reported, since the game's
// rasteriser only fills plain paths.

import { readFileSync, writeFileSync, mkdirSync } from 'node:fs';
import { createRequire } from 'node:module';
import { dirname, join } from 'node:path';
import { fileURLToPath } from 'node:url';

const here = dirname(fileURLToPath(import.meta.url));
const repo = join(here, '..', '..');
const require = createRequire(import.meta.url);

const set = JSON.parse(readFileSync(require.resolve('@iconify-json/game-icons/icons.json'), 'utf8'));
const info = JSON.parse(readFileSync(require.resolve('@iconify-json/game-icons/info.json'), 'utf8'));
const version = JSON.parse(readFileSync(require.resolve('@iconify-json/game-icons/package.json'), 'utf8')).version;

const wanted = readFileSync(join(here, 'wanted.txt'), 'utf8')
  .split(/\r?\n/)
  .map((line) => line.replace(/#.*/, '').trim())
  .filter((line) => line.length > 0);

const width = set.width ?? 512;
const height = set.height ?? 512;

function resolve(name) {
  if (set.icons[name]) return set.icons[name];
  const alias = set.aliases?.[name];
  return alias ? set.icons[alias.parent] : undefined;
}

// Returns the joined d strings, or a reason why the body is not plain paths.
function pathData(icon) {
  if ((icon.width ?? width) !== 512 || (icon.height ?? height) !== 512) return { why: 'not on a 512x512 box' };
  const body = icon.body.trim();
  const elements = body.match(/<[^>]+>/g) ?? [];
  const ds = [];
  for (const el of elements) {
    if (/^<\/path\s*>$/.test(el)) continue;
    if (!/^<path\s/.test(el)) return { why: `uses ${el.split(/[\s>]/)[0]}>` };
    if (/\stransform=/.test(el)) return { why: 'uses a transform' };
    if (/evenodd/.test(el)) return { why: 'uses even-odd fill' };
    const d = el.match(/\sd="([^"]*)"/);
    if (!d) return { why: 'has a path without data' };
    ds.push(d[1]);
  }
  if (body.replace(/<[^>]+>/g, '').trim().length > 0) return { why: 'has text outside its elements' };
  if (ds.length === 0) return { why: 'has no path' };
  return { d: ds.join(' ') };
}

const out = {};
const missing = [];
const skipped = [];
for (const name of [...new Set(wanted)].sort()) {
  const icon = resolve(name);
  if (!icon) { missing.push(name); continue; }
  if (icon.hidden) console.warn(`note: ${name} is marked hidden in the set`);
  const { d, why } = pathData(icon);
  if (why) { skipped.push(`${name}: ${why}`); continue; }
  out[name] = d;
}

mkdirSync(join(repo, 'assets', 'icons'), { recursive: true });
writeFileSync(join(repo, 'assets', 'icons', 'icons.json'), JSON.stringify(out, null, 1) + '\n');

// The set's credit line goes into the credits between the markers, rewritten each run.
const creditsPath = join(repo, 'assets', 'CREDITS.md');
const begin = '<!-- game-icons: written by tools/icons/extract-icons.mjs -->';
const end = '<!-- /game-icons -->';
const block = [
  begin,
  `## Pictures: ${info.name}`,
  '',
  `The card, region, event, character and screen pictures are from the ${info.name} set`,
  `by the artists and contributors of game-icons.net (credited as "${info.author.name}",`,
  `${info.author.url}), used under the Creative Commons Attribution 3.0 licence`,
  `(${info.license.title}, ${info.license.url}).`,
  `Taken from the npm package @iconify-json/game-icons ${version}, which credits the set`,
  'as a whole and names no artist for single pictures.',
  '',
  'Changes: only the outline path data is kept; the game fills the outlines in white and',
  'tints and composes them on its cards.',
  '',
  `Pictures used (${Object.keys(out).length}): ${Object.keys(out).join(', ')}.`,
  end,
].join('\n');
let credits = '';
try { credits = readFileSync(creditsPath, 'utf8'); } catch { credits = '# Credits\n'; }
const from = credits.indexOf(begin);
const to = credits.indexOf(end);
if (from >= 0 && to > from) credits = credits.slice(0, from) + block + credits.slice(to + end.length);
else credits = credits.replace(/\s*$/, '\n\n') + block + '\n';
writeFileSync(creditsPath, credits);

console.log(`wrote ${Object.keys(out).length} pictures to assets/icons/icons.json`);
for (const s of skipped) console.log(`skipped ${s}`);
for (const m of missing) console.log(`missing ${m}: no such picture in the set`);
if (missing.length > 0 || skipped.length > 0) process.exitCode = 1;
