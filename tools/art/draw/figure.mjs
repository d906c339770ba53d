// Open Peeps come in two tones, ink and paper. Here they get skin, hair and clothes of their own colours.
// A figure stands in a box 850 wide whose lower edge is FIGURE_HEIGHT.
import { kit } from '../lib/kits.mjs';
import { face, moods } from './face.mjs';
import { INK, at, circle, clipped, element, group, join, line, masked, mix, shape, turned, wave } from './svg.mjs';

export const FIGURE_HEIGHT = 1125;

const PAPER = '#ffffff';
const WHITE = '#fbf1e6';

/** Where the paper of an outfit is not cloth. An outfit without an entry is dark cloth, and all its paper is skin. */
const outfits = {
  Coffee: {
    skin: [
      'M370 440H570L556 535L492 590L474 640L440 600L438 548L384 520Z',
      'M328 895L365 885L420 805L490 765L532 778L540 880L515 920L450 968L345 998L326 960Z',
    ],
    white: ['M532 778L662 790L664 900L625 960L525 955L512 920L540 880Z'],
  },
  BlazerBlackTee: { skin: ['M362 440H570V520L480 660L356 520Z'] },
  ButtonShirt: { skin: ['M386 440H565L556 525L490 660L430 595L386 520Z'] },
  ShirtCoat: { skin: ['M380 440H570V610L480 622L384 610L374 520Z'], white: ['M384 610L480 622L568 610L560 1170H445Z'] },
  Sweater: {
    skin: ['M385 440H560V550L490 566L410 552L368 525Z', 'M158 1025L175 975L230 925L290 912L370 950L318 982L290 1020L250 1052L190 1052Z'],
  },
  FurJacket: { paper: WHITE, skin: ['M400 440H570L558 605L500 622L438 614L466 515Z'] },
  PoloSweater: { paper: WHITE, skin: ['M384 440H565V525L495 600L384 520Z'] },
};

/** The paper and the ink of one piece of the kit, each as a list of paths that still lack their paint. */
function piece(kind, name) {
  const Piece = kit('react-peeps')[kind][name];
  const markup = kit('react-dom/server').renderToStaticMarkup(
    kit('react').createElement(Piece, { strokeColor: INK, backgroundColor: PAPER }),
  );
  const paths = [...markup.matchAll(/<path ([^>]*)>/g)].map(([, text]) =>
    Object.fromEntries([...text.matchAll(/([\w-]+)="([^"]*)"/g)].map(([, key, value]) => [key, value])),
  );
  const bare = fill =>
    paths
      .filter(path => path.fill === fill)
      .map(path => ({ d: path.d, transform: path.transform, fillRule: path['fill-rule'], clipRule: path['fill-rule'] }));
  return { paper: bare(PAPER), ink: bare(INK) };
}

const painted = (paths, paint) => join(paths.map(path => element('path', { ...path, ...paint })));

/** Dyes the broad areas of ink. An inner stroke keeps their outline, and covers the thin lines altogether. */
const dyed = (ink, fill, outline) =>
  painted(ink, { fill: INK }) +
  clipped(painted(ink), painted(ink, { fill, stroke: INK, strokeWidth: outline * 2, strokeLinejoin: 'round' }));

function body({ outfit, cloth, dye, skin, detail }) {
  const { paper, ink } = piece('BustPose', outfit);
  const areas = outfits[outfit];
  const onPaper = (...children) => at(0, 459, 1, masked(painted(paper, { fill: PAPER }), at(0, -459, 1, children)));
  return join(
    at(0, 459, 1, painted(paper, { fill: areas ? (areas.paper ?? cloth) : skin })),
    onPaper(
      areas?.white?.map(d => shape(d, WHITE)),
      areas?.skin.map(d => shape(d, skin)),
      shape('M0 500H300Q130 700 150 1200H0Z', INK, { opacity: 0.13 }),
    ),
    at(0, 459, 1, dye ? dyed(ink, dye, 13) : painted(ink, { fill: INK })),
    detail,
  );
}

function head(person, mood, blinking) {
  const { paper, ink } = piece('Hair', person.hair);
  const beard = person.beard && piece('FacialHair', person.beard);
  const glasses = person.glasses && piece('Accessories', person.glasses);
  return join(
    at(225, 0, 1, painted(paper, { fill: person.skin }), dyed(ink, person.hairColour, 13)),
    person.hat,
    person.earring && [line('M322 392v14', INK, 5), circle(322, 420, 14, person.earring, { stroke: INK, strokeWidth: 6 })],
    beard && at(348, 338, 1, painted(beard.paper, { fill: mix(person.hairColour, WHITE, 0.5) }), dyed(beard.ink, person.hairColour, 9)),
    face(person, mood, blinking),
    glasses && at(272, 241, 1, painted(glasses.ink, { fill: INK })),
  );
}

/** A half figure in a mood. Over the loop time `t` it breathes, sways its head and blinks once; at 0 it is at rest. */
export function figure(person, moodName = person.mood, t = 0) {
  const mood = moods[moodName];
  if (!mood) throw new Error(`There is no mood "${moodName}".`);
  const breath = 1 - Math.cos(2 * Math.PI * t);
  return group(
    { transform: `translate(0 ${breath * 3})` },
    group({ transform: `translate(490 0) scale(${person.build ?? 1} 1) translate(-490 0)` }, body(person)),
    turned(mood.tilt * 0.7 + wave(t) * 1.2, 480, 500, head(person, mood, t > 0.6 && t < 0.66)),
  );
}
